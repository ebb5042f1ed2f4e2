namespace Hexfront.Storage;

/// <summary>A file could not be written or deleted, and is as it was before. The player should be told.</summary>
public sealed class SaveFailedException(string path, Exception cause)
    : IOException($"Could not change \"{path}\": {cause.Message}", cause);
