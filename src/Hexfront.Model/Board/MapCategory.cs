namespace Hexfront.Model.Board;

/// <summary>Where a map comes from: the game itself, this device or the server.</summary>
public enum MapCategory
{
    Classic,
    PlayerMade,
    Community,
}
