namespace Hexfront.Storage.Files;

/// <summary>
/// A file that holds a collection. A missing one is empty, and so is a damaged one, which is set aside first: one
/// bad list must neither stop the game from starting nor be written over.
/// </summary>
sealed class ListFile<T>(DataFile file, Func<string, T> parse, Func<T, string> format)
    where T : new()
{
    /// <summary>A list in the form of <see cref="JsonMapper"/>.</summary>
    public ListFile(DataFile file)
        : this(file, JsonMapper.FromJson<T>, JsonMapper.ToJson)
    {
    }

    public T Read() => file.ReadOrSetAside(parse) ?? new T();

    public void Write(T list) => file.Write(format(list));

    public void Update(Action<T> change)
    {
        var list = Read();
        change(list);
        Write(list);
    }
}
