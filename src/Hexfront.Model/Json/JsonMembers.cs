using System.Text.Json;

namespace Hexfront.Model.Json;

/// <summary>
/// Typed getters over one JSON object. A missing or null number, flag, text or list reads as zero, false or empty;
/// anything else that is wrong is an <see cref="HXDataException"/>.
/// </summary>
public readonly struct JsonMembers
{
    readonly JsonElement members;

    JsonMembers(JsonElement element, string what) =>
        members = element.ValueKind == JsonValueKind.Object ? element : throw Invalid(what, "an object");

    public static T Parse<T>(string text, Func<JsonMembers, T> read)
    {
        using var document = ParseDocument(text);
        return Read(document.RootElement, read);
    }

    public static T Read<T>(JsonElement element, Func<JsonMembers, T> read)
    {
        try
        {
            return read(new JsonMembers(element, "document"));
        }
        catch (InvalidOperationException error) when (error.TargetSite?.Module == typeof(JsonElement).Module)
        {
            // The parser finds a broken escape only when that text is asked for.
            throw new HXDataException("The document holds a text that is not valid Unicode.", error);
        }
    }

    /// <summary>Whether the member holds anything but null, an empty text or an empty object.</summary>
    public bool Has(string key) => Find(key) is { } value && value.ValueKind switch
    {
        JsonValueKind.String => !value.ValueEquals(""u8),
        JsonValueKind.Object => value.GetPropertyCount() > 0,
        _ => true,
    };

    /// <summary>Reads an integer; a fraction is rounded, halves to even.</summary>
    public int GetInt(string key) => GetInt(key, int.MinValue, int.MaxValue);

    public int GetInt(string key, int min, int max) => (int)ToInteger(Find(key), key, min, max);

    /// <summary>Reads every member as a 64-bit integer, in the document's order.</summary>
    public IEnumerable<(string Key, long Value)> GetAllLongs() => members.EnumerateObject()
        .Select(member => (member.Name, ToInteger(member.Value, member.Name, long.MinValue, long.MaxValue)));

    public bool GetBool(string key) => Find(key)?.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False or null => false,
        _ => throw Invalid(key, "true or false"),
    };

    /// <summary>Reads a text; a number or a flag gives its own text.</summary>
    public string GetText(string key) => ToText(Find(key), key);

    /// <summary>Reads a required value of an enumeration, given by name or by number.</summary>
    public T GetEnum<T>(string key)
        where T : struct, Enum =>
        EnumNames<T>.TryParse(GetText(key), out var value) && Enum.IsDefined(value)
            ? value
            : throw Invalid(key, $"a known {typeof(T).Name}");

    public T GetEnum<T>(string key, T whenMissing)
        where T : struct, Enum => Has(key) ? GetEnum<T>(key) : whenMissing;

    /// <summary>Reads a required nested record.</summary>
    public T GetRecord<T>(string key)
        where T : IJsonRecord<T> => T.Read(GetObject(key));

    /// <summary>Reads a required nested object.</summary>
    public JsonMembers GetObject(string key) => new(Find(key) ?? default, key);

    public List<T> GetRecords<T>(string key)
        where T : IJsonRecord<T> => GetList(key, static (element, key) => T.Read(new JsonMembers(element, key)));

    public List<JsonMembers> GetObjects(string key) =>
        GetList(key, static (element, key) => new JsonMembers(element, key));

    public List<int> GetInts(string key) =>
        GetList(key, static (element, key) => (int)ToInteger(element, key, int.MinValue, int.MaxValue));

    /// <summary>Reads a list of enumeration values, in which numbers without a name are legal.</summary>
    public List<T> GetEnums<T>(string key)
        where T : struct, Enum =>
        GetList(key, static (element, key) => EnumNames<T>.TryParse(ToText(element, key), out var value)
            ? value
            : throw Invalid(key, $"a list of {typeof(T).Name}"));

    static JsonDocument ParseDocument(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            throw new HXDataException("The document is not valid JSON.", error);
        }
    }

    static long ToInteger(JsonElement? element, string key, long min, long max) => element switch
    {
        null => 0,
        { ValueKind: JsonValueKind.Number } number
            when number.TryGetInt64(out var whole) && whole >= min && whole <= max => whole,
        { ValueKind: JsonValueKind.Number } number
            when number.TryGetDecimal(out var fraction) && fraction >= min && fraction <= max =>
            (long)Math.Round(fraction, MidpointRounding.ToEven),
        _ => throw Invalid(key, $"a number from {min} to {max}"),
    };

    static string ToText(JsonElement? element, string key) => element switch
    {
        null => "",
        { ValueKind: JsonValueKind.String } text => text.GetString()!,
        { ValueKind: JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False } other => other.GetRawText(),
        _ => throw Invalid(key, "a text"),
    };

    static HXDataException Invalid(string key, string expected) => new($"\"{key}\" must be {expected}.");

    JsonElement? Find(string key) =>
        members.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    List<T> GetList<T>(string key, Func<JsonElement, string, T> read)
    {
        if (Find(key) is not { } array)
        {
            return [];
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            throw Invalid(key, "a list");
        }

        var items = new List<T>(array.GetArrayLength());
        foreach (var element in array.EnumerateArray())
        {
            items.Add(read(element, key));
        }

        return items;
    }
}
