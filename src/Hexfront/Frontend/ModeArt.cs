/*
 * Composes the menus' pictures from still sprites and from the rigs of units and structures. Each
 * public method builds a new Tableau on a wide or a tall frame and adds its pieces in a chain of
 * calls. Small helpers find the sprites by name, and Unit adds a soldier turned towards the
 * middle.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Ui;
using SkiaSharp;
using static Hexfront.Model.Pieces.HXPlayerColor;

namespace Hexfront.Frontend;

/// <summary>The menus' small illustrations. Those on keys may reach beyond their frame, to the key's edge.</summary>
static class ModeArt
{
    /// <summary>
    /// Left, top, right and bottom about the origin: 176 wide and 120 high, with (0, 0) at the
    /// centre.
    /// </summary>
    static readonly SKRect Frame = new(-88, -60, 88, 60);
    /// <summary>
    /// This one is 168 wide and 176 high, and its centre lies at y = -8, not at the origin.
    /// </summary>
    static readonly SKRect TallFrame = new(-84, -96, 84, 80);

    /// <summary>
    /// The leader's place, at y = 108, lies 48 beyond the frame's bottom edge of 60.
    /// </summary>
    public static Tableau SinglePlayer() => ArmyLeader.AddTo(new Tableau(Frame), Red, new(0, 108), scale: 0.265f);

    /// <summary>
    /// The sign of x turns the two to face each other: at -48 facesLeft is false, and at 48 it is
    /// true.
    /// </summary>
    public static Tableau Versus() => new Tableau(Frame)
        .Prop(Prop("Burst"), new(0, -14), scale: 0.62f)
        .Unit(HXUnitType.HeavyInfantry, Orange, new(-48, 12))
        .Unit(HXUnitType.HeavyInfantry, Blue, new(48, 12));

    public static Tableau Online() => new Tableau(Frame).Prop(Prop("Globe"), Vector2.Zero, scale: 0.95f);

    public static Tableau Editor() => new Tableau(Frame).Prop(Prop("PaintedTile"), new(0, 2), scale: 0.92f);

    public static Tableau SavedMaps() => new Tableau(Frame)
        .Prop(Minimap("Coldsnap"), new(-18, -10), scale: 0.2f, degrees: -12)
        .Prop(Minimap("DroidGarden"), new(18, 12), scale: 0.2f, degrees: 8);

    public static Tableau Campaign() => new Tableau(TallFrame)
        .Actor(PieceArt.RigOf(HXStructureType.HQ), PieceArt.SkinOf(Red), new(18, 10), scale: 0.95f)
        .Unit(HXUnitType.Ranger, Red, new(-36, 34));

    public static Tableau Challenges() => new Tableau(TallFrame)
        .Prop(Prop("Trophy"), new(0, -16), scale: 1.05f)
        .Prop(Interface("Medal_Silver"), new(-46, 40), scale: 0.5f, degrees: -12)
        .Prop(Interface("Medal_Gold"), new(46, 40), scale: 0.5f, degrees: 12);

    public static Tableau Friends() => new Tableau(Frame)
        .Prop(Interface("Avatar_4"), new(-44, -14), scale: 0.7f, degrees: -14)
        .Prop(Interface("Avatar_7"), new(44, -14), scale: 0.7f, degrees: 14)
        .Prop(Interface("Avatar_0"), new(0, 16), scale: 0.8f);

    public static Tableau TagMatch() => new Tableau(Frame).Prop(Prop("Tag"), new(6, -4), scale: 1.05f, degrees: -14);

    /// <summary>
    /// Props share the atlas of the star background, so a new one must be in there under its name.
    /// </summary>
    static Sprite Prop(string name) => Host.Current.Art.Atlas(StarBackground.Atlas)[name];

    /// <summary>
    /// The ! only quiets the compiler and checks nothing at run time, so the id must be that of a
    /// map with a built-in picture.
    /// </summary>
    static Sprite Minimap(string mapId) => SpriteAtlasManager.Instance.GetBuiltInMinimap(mapId)!;

    static Sprite Interface(string name) => SpriteAtlasManager.Instance.UISprites[name];

    /// <summary>A unit that faces the middle, and fires when it shows off.</summary>
    static Tableau Unit(this Tableau tableau, HXUnitType type, HXPlayerColor color, Vector2 place) => tableau.Actor(
        PieceArt.RigOf(type),
        PieceArt.SkinOf(color),
        place,
        scale: 0.8f,
        facesLeft: place.X > 0,
        flourish: PieceArt.ClipOf(HXUnitAnimationState.AttackRight));
}
