using Hexfront.Battle.Pieces;
using Hexfront.Model.Records;

namespace Hexfront.Frontend.Teams;

/// <summary>Two mechs that act the rules out: fog rolls over the enemy, and powers make the player's own sparkle.</summary>
sealed class RulesPreview : RayPane
{
    const float FadesPerSecond = 4;
    const float FogDrift = 60;

    static readonly SKRect Frame = new(-150, -78, 150, 62);
    static readonly Vector2 Player = new(-72, 0), Enemy = new(72, 0);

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
            .Actor("Cloud2", woodland, Enemy + new Vector2(4, -16), scale: 1.2f)
            .Actor("Cloud1", woodland, Enemy + new Vector2(0, 40), scale: 1.4f);
        Follow(step: 1);
    }

    protected override void Update(float deltaTime) => Follow(deltaTime * FadesPerSecond);

    void Follow(float step)
    {
        sparkles.Opacity = Math.Clamp(sparkles.Opacity + (config.Powers ? step : -step), 0, 1);
        fog.Opacity = Math.Clamp(fog.Opacity + (config.FogOfWar ? step : -step), 0, 1);
        fog.Offset = new Vector2((1 - fog.Opacity) * FogDrift, 0);
    }
}
