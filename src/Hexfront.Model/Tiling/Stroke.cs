namespace Hexfront.Model.Tiling;

/// <summary>What one touch of an editor's brush did, which is all that a drawing has to redo.</summary>
/// <param name="Accepted">False for a stroke that was refused or repeated, and for the unit eraser.</param>
public sealed record Stroke(bool Accepted)
{
    public static Stroke Refused { get; } = new(Accepted: false);

    /// <summary>The tiles whose cells may have changed.</summary>
    public IReadOnlyList<HXTile> Tiles { get; init; } = [];

    public IReadOnlyList<HXTileMapSpawn> Removed { get; init; } = [];

    public HXTileMapSpawn? Added { get; init; }
}
