/*
 * Composes a diorama for each match type, and one of a winners' podium, from units, scenery, props
 * and ornaments at fixed coordinates. Both view rectangles are 540 wide and centred on x = 0, with
 * y growing downward, so a piece at a negative x stands left of the middle. Each call builds a new
 * diorama, so callers do not share one.
 */
using Hexfront.Frontend;
using Hexfront.Model.Records;
using SkiaSharp;
using static Hexfront.Model.Pieces.HXPlayerColor;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Online.Tags;

/// <summary>The illustrations of the tags and their hubs.</summary>
static class TagArt
{
    /// <summary>Close on the fighters: the island's underside runs off the bottom edge.</summary>
    static readonly SKRect CloseUp = new(-270, -190, 270, 100);

    /// <summary>
    /// Is 476 high, against 290 for the close view. The podium needs the room: its higher sparkle
    /// sits at y = -200, above the close view's top edge of -190.
    /// </summary>
    static readonly SKRect Whole = new(-270, -240, 270, 236);

    /// <summary>
    /// OneVersusOne has no arm of its own and takes the last one, as does any type that is not
    /// named, so each value gets a picture. That arm sets its two fighters at x = -112 and x = 112,
    /// the same distance from the middle.
    /// </summary>
    public static Diorama Of(HXAutoMatchType tag) => tag switch
    {
        HXAutoMatchType.TwoVersusTwo => new Diorama(CloseUp, HXTileSetType.Desert)
            .Unit(Gunship, Orange, -160, -44, 1.1f).Unit(Artillery, Green, 180, -10, 1.15f)
            .Unit(LightMech, Red, -95, 50, 1.3f).Unit(Gunner, Blue, 85, 50, 1.25f),
        HXAutoMatchType.FFA => new Diorama(CloseUp, HXTileSetType.Tundra)
            .Unit(Jet, Blue, -110, -62, 1.05f).Unit(Bomber, Green, 110, -62, 1.05f)
            .Ornament("Burst", 0, -20, 0.75f)
            .Unit(Gunner, Red, -150, 54, 1.2f).Unit(AntiAir, Orange, 150, 54, 1.2f),
        HXAutoMatchType.FogOneVersusOne => new Diorama(CloseUp, HXTileSetType.Woodland)
            .Scenery("Tree2", 40, -44, 1.5f).Prop("FogBank", 165, -80, 0.85f)
            .Unit(HeavyMech, Blue, 130, 20, 1.35f).Prop("FogBank", 135, 34, 1.15f)
            .Prop("Beam", -125, -76, 0.85f, degrees: 6).Unit(Probe, Red, -150, 48, 1.5f).Prop("Query", -215, -100),
        HXAutoMatchType.Brawl => new Diorama(CloseUp, HXTileSetType.Savanna)
            .Prop("Ropes", 0, -34).Ornament("Burst", 0, -96, 0.9f)
            .Unit(HeavyMech, Green, -88, 48, 1.4f).Unit(HeavyMech, Blue, 88, 48, 1.4f),
        _ => new Diorama(CloseUp, HXTileSetType.Woodland)
            .Scenery("Tree1", -190, -36, 1.4f).Scenery("Tree3", 195, -36, 1.4f).Ornament("Burst", 0, -100, 0.7f)
            .Unit(LightMech, Red, -112, 48, 1.5f).Unit(LightMech, Blue, 112, 48, 1.5f),
    };

    /// <summary>Three winners on their steps.</summary>
    public static Diorama Podium() => new Diorama(Whole, HXTileSetType.Woodland)
        .Prop("Podium", 0, 36, 1.2f)
        .Unit(Ranger, Blue, -138, -44, 1.15f).Unit(Gunner, Green, 138, -18, 1.05f)
        .Unit(HeavyInfantry, Red, 0, -80, 1.35f)
        .Ornament("Sparkle", -92, -200).Ornament("Sparkle", 104, -170, 0.8f);
}
