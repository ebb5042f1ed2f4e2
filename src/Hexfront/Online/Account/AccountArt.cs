/*
 * Composes the illustrations that the pages of the account view hand to their base constructor.
 * Each scene starts from Island, which settles the frame and the glow, and then chains scenery,
 * structures and units onto the Diorama it gets back. A call builds a new Diorama, so no two pages
 * share one.
 */
using Hexfront.Frontend;
using SkiaSharp;
using static Hexfront.Model.Pieces.HXPlayerColor;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Online.Account;

/// <summary>The illustration of each page of the account view.</summary>
static class AccountArt
{
    /// <summary>
    /// Left, top, right and bottom: the scene is 580 wide and 650 tall, and its origin lies 400
    /// below the top edge. Negative heights are thus above the origin, as with the key at -318,
    /// which is 82 short of the top.
    /// </summary>
    static readonly SKRect Frame = new(-290, -400, 290, 250);

    /// <summary>All four armies have answered the mast's call.</summary>
    public static Diorama Welcome() => Island(HXTileSetType.Woodland)
        .Scenery("Tree1", -170, -40, 1.3f).Scenery("Tree2", 178, -38, 1.2f).Scenery("Tree3", 120, -46, 1.1f)
        .Moving("Mast", 0, -20)
        .Unit(Gunship, Orange, -195, -150).Unit(Jet, Green, 200, -170)
        .Unit(LightMech, Red, -130, 44, 1.25f).Unit(HeavyMech, Blue, 135, 44, 1.2f);

    /// <summary>Two sentries guard the headquarters.</summary>
    public static Diorama SignIn() => Island(HXTileSetType.Tundra)
        .Scenery("Mountain1", -150, -80, 1.2f).Scenery("Tree1", 140, -42, 1.3f).Scenery("Tree2", 192, -24, 1.2f)
        .Structure(HXStructureType.HQ, Blue, 0, -8, 1.55f)
        .Unit(HeavyInfantry, Blue, -160, 46, 1.15f).Unit(Ranger, Blue, 160, 46, 1.15f)
        .Moving("Key", 0, -318, 1.1f).Ornament("Sparkle", -112, -348).Ornament("Sparkle", 124, -290, 0.7f);

    /// <summary>Recruits fresh from the factory.</summary>
    public static Diorama Register() => Island(HXTileSetType.Savanna)
        .Prop("Bunting", 0, -40, 1.05f)
        .Structure(HXStructureType.Factory, Red, 0, -26, 1.25f)
        .Unit(Gunner, Green, -165, 50, 1.1f).Unit(LightMech, Orange, 170, 50, 1.1f)
        .Unit(LightInfantry, Blue, -20, 60, 1.2f)
        .Unit(Carrier, Red, -10, -225, 1.3f);

    /// <summary>The reset link comes by air mail.</summary>
    public static Diorama ForgotPassword() => Island(HXTileSetType.Desert)
        .Scenery("Mountain2", 30, -80, 1.05f).Scenery("Tree1", -185, -26, 1.4f)
        .Prop("Mailbox", 175, 40)
        .Unit(LightInfantry, Orange, -100, 48, 1.4f).Prop("Query", -130, -90)
        .Moving("Letter", 0, -260).Unit(Dropship, Orange, 0, -205, 1.5f);

    /// <summary>
    /// City, probe and infantry are all purple, so they read as one player's.
    /// </summary>
    public static Diorama Profile() => Island(HXTileSetType.Woodland)
        .Scenery("Mountain3", -20, -86, 1.3f).Scenery("Tree2", -192, -22, 1.2f)
        .Moving("Mast", 130, -14)
        .Structure(HXStructureType.City, Purple, -105, 4, 1.2f)
        .Unit(Probe, Purple, -150, -200, 1.1f).Unit(LightInfantry, Purple, 30, 56, 1.25f);

    /// <summary>
    /// The two units stand at the same height, at -70 and 80, with the hearts between them at 0;
    /// shifting one unit means shifting the hearts.
    /// </summary>
    public static Diorama Friends() => Island(HXTileSetType.Woodland)
        .Prop("Bunting", 0, -50, 1.05f).Scenery("Tree3", -165, -30, 1.3f).Scenery("Tree1", 168, -30, 1.3f)
        .Unit(LightInfantry, Red, -70, 48, 1.8f).Unit(Probe, Blue, 80, 48, 1.5f)
        .Moving("Hearts", 0, -290, 1.7f);

    /// <summary>
    /// The common start of all six scenes, so a change here alters each of them.
    /// </summary>
    static Diorama Island(HXTileSetType land) => new(Frame, land, glows: true);
}
