namespace Hexfront.Dialogue.Script;

/// <summary>One line of a conversation.</summary>
/// <param name="Character">The speaker.</param>
/// <param name="Animation">The speaker's mood.</param>
/// <param name="DialogLine">The text as it is shown, which may hold markup.</param>
/// <param name="TileCoordinate">The tile that the camera and the hint arrow go to; (0,0) means none.</param>
public sealed record HXDialog(
    HXCharacter Character,
    HXCharacterAnimation Animation,
    string DialogLine,
    HXTileCoordinate TileCoordinate = default);
