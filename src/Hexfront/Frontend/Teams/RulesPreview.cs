/*
 * Shows two mechs with sparkles over one and clouds over the other, each effect in a layer of its
 * own so that it fades alone. Every update reads the shared config and moves the opacities towards
 * it, so no toggle has to notify the preview.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Teams;

/// <summary>Two mechs that act the rules out: fog rolls over one, and powers make the other sparkle.</summary>
sealed class RulesPreview : RayPane
{
    const float FadesPerSecond = 4;
    const float FogDrift = 60;

    static readonly SKRect Frame = new(-180, -92, 180, 68);
    static readonly Vector2 Player = new(-84, 0), Enemy = new(84, 0);

    readonly HXGameConfig config;
    readonly Tableau sparkles, fog;

    public RulesPreview(HXGameConfig config) : base(Theme.Lilac)
    {
        this.config = config;
        var mech = PieceArt.RigOf(HXUnitType.HeavyMech);
        var woodland = $"{HXTileSetType.Woodland}";
        Add(new Tableau(Frame))
            .Actor(mech, PieceArt.SkinOf(HXPlayerColor.Red), Player)
            .Actor(mech, PieceArt.SkinOf(HXPlayerColor.Blue), Enemy, facesLeft: true);
        sparkles = Add(new Tableau(Frame)).Actor("units/Sparkle", skin: null, Player, scale: 1.3f);
        fog = Add(new Tableau(Frame))
            .Actor("Cloud2", woodland, Enemy + new Vector2(-6, -36), scale: 1.3f)
            .Actor("Cloud1", woodland, Enemy + new Vector2(0, 12), scale: 1.5f);
        // A whole step takes either opacity to its end at once, so the preview opens without a
        // fade.
        Follow(step: 1);
    }

    protected override void Update(float deltaTime) => Follow(deltaTime * FadesPerSecond);

    /// <summary>
    /// At 4 fades a second, a frame of 0.05 seconds moves the opacity by 0.2. The fog's offset
    /// follows from its new opacity: at 0.5 it stands 30 units to the right, and at 1 it is in
    /// place.
    /// </summary>
    void Follow(float step)
    {
        sparkles.Opacity = Math.Clamp(sparkles.Opacity + (config.Powers ? step : -step), 0, 1);
        fog.Opacity = Math.Clamp(fog.Opacity + (config.FogOfWar ? step : -step), 0, 1);
        fog.Offset = new Vector2((1 - fog.Opacity) * FogDrift, 0);
    }
}
