namespace Hexfront.Dialogue.Script;

/// <summary>One line of a conversation.</summary>
/// <param name="Character">Who speaks.</param>
/// <param name="Animation">In what mood.</param>
/// <param name="DialogLine">The words, which may hold <see cref="Markup"/>.</param>
/// <param name="TileCoordinate">Where the battle's camera and hint arrow go; (0, 0) for nowhere.</param>
public sealed record HXDialog(
    HXCharacter Character, HXCharacterAnimation Animation, string DialogLine, HXTileCoordinate TileCoordinate = default);
