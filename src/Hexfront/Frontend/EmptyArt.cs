using SkiaSharp;

using static Hexfront.Model.Pieces.HXPlayerColor;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Frontend;

/// <summary>The illustrations that stand in for lists with nothing in them.</summary>
static class EmptyArt
{
    static readonly SKRect Frame = new(-280, -270, 280, 240);

    /// <summary>A probe has lost its way in the desert.</summary>
    public static Diorama NothingFound() => new Diorama(Frame, HXTileSetType.Desert, glows: true)
        .Scenery("Mountain2", 20, -82, 1.1f).Scenery("Tree1", -195, -24, 1.3f)
        .Ornament("Signpost", 150, 30, 1.1f)
        .Prop("Beam", -68, -88, 0.9f, degrees: -4).Unit(Probe, Red, -96, 48, 1.6f).Prop("Query", -160, -128, 1.1f);

    /// <summary>A painter has only just begun.</summary>
    public static Diorama NoMaps() => new Diorama(Frame, HXTileSetType.Woodland, glows: true)
        .Scenery("Tree1", -180, -36, 1.4f).Scenery("Tree3", 196, -34, 1.2f)
        .Ornament("Easel", 50, 14, 1.1f).Ornament("PaintPots", 180, 52, 0.85f)
        .Unit(LightInfantry, Red, -120, 52, 1.6f);

    /// <summary>The prize is ready, and the mission to win it is still on the easel.</summary>
    public static Diorama NoMissions() => new Diorama(Frame, HXTileSetType.Savanna, glows: true)
        .Scenery("Tree1", 170, -40, 1.4f)
        .Ornament("Easel", -40, 14, 1.1f).Ornament("Trophy", -188, 6, 0.85f).Ornament("Sparkle", -218, -66, 0.7f)
        .Unit(Ranger, Green, 140, 52, 1.5f);

    /// <summary>A soldier waits for the post.</summary>
    public static Diorama NoFriends() => new Diorama(Frame, HXTileSetType.Tundra)
        .Scenery("Tree1", -180, -34, 1.4f).Scenery("Mountain1", 10, -84, 1.1f).Scenery("Tree2", 196, -36, 1.2f)
        .Prop("Mailbox", 110, 42, 1.2f)
        .Unit(LightInfantry, Red, -70, 50, 1.7f).Prop("Query", -130, -130, 1.1f);
}
