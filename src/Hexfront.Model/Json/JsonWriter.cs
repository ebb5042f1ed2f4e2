/*
 * Builds JSON text in one StringBuilder, with the layout driven by two fields: the nesting depth
 * and whether the innermost open container is still empty. ToText opens the outer object, lets a
 * callback write members, then closes it. Each member goes through Key, which starts a line and
 * leaves the builder just after the colon, so exactly one value must follow. Nested records and
 * arrays come back through the same Open, NextLine and Close, which keeps commas and tabs right at
 * any depth.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Hexfront.Model.Json;

/// <summary>
/// Writes the layout of map files and saved games: one member or element a line, tabs, no spaces, ASCII only.
/// </summary>
public sealed class JsonWriter
{
    /// <summary>
    /// Space to tilde is 95 characters; without the quote and the backslash, 93 can be copied
    /// unescaped.
    /// </summary>
    static readonly SearchValues<char> Plain =
        SearchValues.Create([.. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code).Except("\"\\")]);

    readonly StringBuilder text = new();
    int depth;
    /// <summary>
    /// True from an opening bracket until the first item after it. It decides whether the next item
    /// needs a comma and whether the closing bracket gets its own line.
    /// </summary>
    bool empty;

    JsonWriter()
    {
    }

    /// <summary>The text of one object with the members that <paramref name="writeMembers"/> writes.</summary>
    public static string ToText(Action<JsonWriter> writeMembers)
    {
        var json = new JsonWriter();
        json.Open('{');
        writeMembers(json);
        json.Close('}');
        return json.text.ToString();
    }

    public void Write(string key, long value) => Key(key).Append(value);

    /// <summary>Writes three significant digits.</summary>
    public void Write(string key, float value) => Key(key).Append(CultureInfo.InvariantCulture, $"{value:G3}");

    public void Write(string key, bool value) => Key(key).Append(value ? "true" : "false");

    /// <summary>
    /// Null keeps its key and becomes the bare word null, while an empty text becomes a pair of
    /// quotes.
    /// </summary>
    public void Write(string key, string? value)
    {
        if (value is null)
        {
            Key(key).Append("null");
            return;
        }

        Key(key);
        Quote(value);
    }

    public void WriteEnum<T>(string key, T value)
        where T : struct, Enum => Write(key, Name(value));

    public void WriteRecord<T>(string key, T record)
        where T : IJsonWritable
    {
        Key(key);
        Record(record);
    }

    public void WriteRecords<T>(string key, IEnumerable<T> records)
        where T : IJsonWritable => WriteArray(key, records, static (json, record) => json.Record(record));

    public void WriteEnums<T>(string key, IEnumerable<T> values)
        where T : struct, Enum => WriteArray(key, values, static (json, value) => json.Quote(Name(value)));

    public void WriteInts(string key, IEnumerable<int> values) =>
        WriteArray(key, values, static (json, value) => json.text.Append(value));

    /// <summary>
    /// A number without a name has no GetName result, so it is written as its digits, still in
    /// quotes.
    /// </summary>
    static string Name<T>(T value)
        where T : struct, Enum => Enum.GetName(value) ?? value.ToString();

    void WriteArray<T>(string key, IEnumerable<T> items, Action<JsonWriter, T> write)
    {
        Key(key);
        Open('[');
        foreach (var item in items)
        {
            NextLine();
            write(this, item);
        }

        Close(']');
    }

    void Record<T>(T record)
        where T : IJsonWritable
    {
        Open('{');
        record.Write(this);
        Close('}');
    }

    StringBuilder Key(string key)
    {
        NextLine();
        Quote(key);
        return text.Append(':');
    }

    void Open(char bracket)
    {
        text.Append(bracket);
        depth++;
        empty = true;
    }

    /// <summary>
    /// An empty container closes on the line where it opened, as {} or []. Clearing the flag
    /// afterwards tells the enclosing container that it now has an item; otherwise its next item
    /// would lack a comma.
    /// </summary>
    void Close(char bracket)
    {
        depth--;
        if (!empty)
        {
            text.Append('\n').Append('\t', depth);
        }

        text.Append(bracket);
        empty = false;
    }

    void NextLine()
    {
        text.Append(empty ? "\n" : ",\n").Append('\t', depth);
        empty = false;
    }

    void Quote(string value)
    {
        text.Append('"');
        // A text of plain characters only is appended whole; one other character sends the entire
        // text through Escape.
        if (value.ContainsAnyExcept(Plain))
        {
            // Going by runes replaces half a surrogate pair, which no reader would take back.
            foreach (var character in value.EnumerateRunes().SelectMany(rune => rune.ToString()))
            {
                text.Append(Escape(character));
            }
        }
        else
        {
            text.Append(value);
        }

        text.Append('"');
    }

    static string Escape(char character) => character switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        >= ' ' and <= '~' => character.ToString(),
        _ => $@"\u{(int)character:x4}",
    };
}
