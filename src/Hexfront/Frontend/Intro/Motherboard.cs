using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Intro;

/// <summary>
/// The console's circuit board with its slot and lights. It turns on its side in portrait. What lies on it is centred,
/// and placed by its offset.
/// </summary>
public sealed class Motherboard : Widget
{
    public const string Atlas = "intro";

    const float PortraitDegrees = 90;
    const float GlowSeconds = 1;

    public static readonly Vector2 SlotPlace = new(470, 0);

    static readonly Vector2 ChipPlace = new(858, 0);

    readonly Image connector;
    readonly Image chipFace;
    readonly LightRays glow =
        new(Theme.Gold.MixedWith(SKColors.White, 0.6f), degreesPerSecond: 25) { Offset = SlotPlace, Scale = 0 };

    public Motherboard()
    {
        var art = Host.Art.Atlas(Atlas);
        Slot = Upright(new Image(art["Slot"]) { Name = "Slot", Offset = SlotPlace });
        connector = Upright(new Image(art["Connector"]) { Offset = SlotPlace });
        chipFace = Upright(new Image(art["ChipAsleep"]) { Offset = ChipPlace });
        this.Sized(Artboard.Landscape.X, Artboard.Landscape.Y)
            .Holding(new Image(art["Motherboard"]), glow.Sized(2000), chipFace, Lights, Slot, connector)
            .Responsive((_, landscape) => Rotation = landscape ? 0 : PortraitDegrees);
    }

    public Widget Slot { get; }

    public StatusLights Lights { get; } = new();

    /// <summary>Centres a thing on the board, and keeps it the right way up however the board is turned.</summary>
    public static T Upright<T>(T thing) where T : Widget =>
        thing.At(Anchor.Center).Responsive((_, landscape) => thing.Rotation = landscape ? 0 : -PortraitDegrees);

    /// <summary>Brings the connector's front over whatever lies in the slot.</summary>
    public void CloseSlot() => Add(connector);

    public void PowerUp()
    {
        chipFace.Sprite = Host.Art.Atlas(Atlas)["ChipAwake"];
        Lights.AnimateOrangeLights();
        this.Tween().Scale(glow, 1, GlowSeconds, Ease.OutCubic);
    }
}
