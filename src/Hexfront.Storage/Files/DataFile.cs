using System.Text;

namespace Hexfront.Storage.Files;

/// <summary>A file that is read and written whole, and that an interrupted write leaves as it was.</summary>
sealed record DataFile(string Path)
{
    public bool Exists => File.Exists(Path);

    /// <exception cref="HXDataException">The file is missing or cannot be opened.</exception>
    public string ReadText()
    {
        try
        {
            return File.ReadAllText(Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new HXDataException($"Could not read \"{Path}\": {error.Message}", error);
        }
    }

    /// <returns>Nothing if the file is missing, or is damaged and has now been set aside.</returns>
    /// <exception cref="HXDataException">The file cannot be opened, which says nothing against its content.</exception>
    public T? ReadOrSetAside<T>(Func<string, T> parse)
    {
        if (!Exists)
        {
            return default;
        }

        var text = ReadText();
        try
        {
            return parse(text);
        }
        catch (HXDataException)
        {
            SetAside();
            return default;
        }
    }

    public void Write(string text) => Write(Encoding.UTF8.GetBytes(text));

    public void Write(byte[] bytes) => Change(Path, () =>
    {
        var draft = Path + ".tmp";
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, Path, overwrite: true);
    });

    public void WriteIfMissing(Func<string> text)
    {
        if (!Exists)
        {
            Write(text());
        }
    }

    public void Delete()
    {
        if (Exists)
        {
            Change(Path, () => File.Delete(Path));
        }
    }

    /// <summary>Runs a change to the disk, reporting any failure as a <see cref="SaveFailedException"/>.</summary>
    public static void Change(string path, Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SaveFailedException(path, error);
        }
    }

    /// <summary>Moves a damaged file out of the way, to a name that no earlier one has.</summary>
    void SetAside() => Change(Path, () => File.Move(
        Path, Enumerable.InfiniteSequence(1, 1).Select(n => $"{Path}.damaged-{n}").First(name => !File.Exists(name))));
}
