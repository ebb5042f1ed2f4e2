using System.Text.Json;

namespace Hexfront.Engine.Platform;

/// <summary>Values by key that outlast the process. Every change is written at once.</summary>
public sealed class Settings
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    string? path;
    readonly Log log;
    readonly SortedDictionary<string, JsonElement> values;

    /// <param name="path">The file to keep them in, or null to keep them in memory only.</param>
    public Settings(string? path, Log log)
    {
        (this.path, this.log) = (path, log);
        values = Read() ?? [];
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        Number(key) is { } number && number.TryGetInt32(out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        Number(key) is { } number && number.TryGetSingle(out var value) && float.IsFinite(value) ? value : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteAll()
    {
        values.Clear();
        Write();
    }

    JsonElement? Number(string key) =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number ? value : null;

    void Set<T>(string key, T value)
    {
        values[key] = JsonSerializer.SerializeToElement(value);
        Write();
    }

    /// <summary>
    /// A file that cannot be parsed is set aside under a name of its own, so that the next change cannot write over
    /// what the player had. One that cannot be opened is left alone, and the settings last for this run only.
    /// </summary>
    SortedDictionary<string, JsonElement>? Read()
    {
        if (!File.Exists(path))
        {
            return null;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings in {path} cannot be opened, so the defaults apply for this run. {e.Message}");
            path = null;
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var stored = new SortedDictionary<string, JsonElement>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                stored[property.Name] = property.Value.Clone();
            }

            return stored;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            log.Warning($"The settings in {path} cannot be read, so the defaults apply. {e.Message} {SetAside(path)}");
            return null;
        }
    }

    string SetAside(string damaged)
    {
        try
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{damaged}.damaged-{n}")
                .First(name => !File.Exists(name));
            File.Move(damaged, aside);
            return $"They are kept in {aside}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            path = null;
            return $"They cannot be set aside, so they are kept for this run only. {e.Message}";
        }
    }

    void Write()
    {
        if (path is null)
        {
            return;
        }

        try
        {
            // Written aside and then moved, so that a crash cannot leave half a file.
            var draft = path + ".tmp";
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(draft, JsonSerializer.Serialize(values, Indented));
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings cannot be saved to {path}. {e.Message}");
        }
    }
}
