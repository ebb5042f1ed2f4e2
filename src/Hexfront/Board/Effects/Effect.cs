namespace Hexfront.Board.Effects;

/// <summary>An animation that plays once over a tile, and then removes itself.</summary>
public sealed class Effect : RigNode
{
    public const string Atlas = "effects";

    const string Clip = "Play";

    Effect(string rig, HXTileCoordinate tile, int sortingLayer = SortingLayers.WorldOver, string? skin = null)
        : base($"effects/{rig}", skin)
    {
        Position = PiecePlacement.CenterOf(tile);
        SortingLayer = sortingLayer;
        Player.Play(Clip);
        Player.Completed += _ => Destroy();
    }

    /// <summary>The shots that land on <paramref name="target"/>, flying in a direction.</summary>
    public static Effect Projectile(ProjectileKind kind, HXTileCoordinate target, HXUnitDirection direction) =>
        new($"{kind}Projectile", target) { Rotation = kind == ProjectileKind.Artillery ? 0 : TurnFromRight(direction) };

    public static Effect BigExplosion(HXTileCoordinate tile) => new(nameof(BigExplosion), tile);

    /// <summary>The splash of paint under which a captured structure changes colour.</summary>
    public static Effect ColorExplosion(HXTileCoordinate tile, HXPlayerColor color) =>
        new(nameof(ColorExplosion), tile, skin: PieceArt.SkinOf(color));

    /// <summary>A unit has taken on gas and ammunition.</summary>
    public static Effect ReSupplyAlert(HXTileCoordinate tile) =>
        new(nameof(ReSupplyAlert), tile, SortingLayers.UI_Game);

    /// <summary>A unit has been healed as well as supplied.</summary>
    public static Effect ReSupplyAllAlert(HXTileCoordinate tile) =>
        new(nameof(ReSupplyAllAlert), tile, SortingLayers.UI_Game);

    /// <summary>A unit has run into an enemy that the fog hid.</summary>
    public static Effect SurpriseAlert(HXTileCoordinate tile) =>
        new(nameof(SurpriseAlert), tile, SortingLayers.UI_Game);

    static float TurnFromRight(HXUnitDirection direction) => direction switch
    {
        HXUnitDirection.Up => 90,
        HXUnitDirection.Left => 180,
        HXUnitDirection.Down => 270,
        _ => 0,
    };
}
