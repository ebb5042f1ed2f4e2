/*
 * Builds one island from its plan: grid, ground, headquarters, guard, sign and four mission pads.
 * The constructor only assembles the parts. Moor then picks the berth for the screen's shape and
 * sets out the pads, while Show decides the locked or unlocked look and fades the colours through
 * Light. Update keeps the island bobbing about Home, so a new resting place has to come from the
 * berth and not from Position.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Campaign;

/// <summary>One floating island with four missions. It lies dark until the campaign reaches it.</summary>
public sealed class Sector : WorldNode
{
    /// <summary>
    /// Has to agree with the number of entries in Places, from which the pads are really made.
    /// </summary>
    public const int Missions = 4;

    const float LightUpSeconds = 0.5f;
    const float DriftHeight = 0.05f;
    const float DriftSpeed = 0.9f;
    const GameColor GridLockedColor = GameColor.Grey;

    /// <summary>All that an island draws, around its middle.</summary>
    public static readonly WorldRect Extent = new(new Vector2(-2.2f, -2.5f), new Vector2(2.2f, 2.05f));

    static readonly SKColor Dusk = 0xFF7E80B0;
    /// <summary>
    /// The pads in playing order for a heading of 1, left to right; Moor mirrors them for -1.
    /// </summary>
    static readonly Vector2[] Places = [new(-1.36f, -0.08f), new(-0.5f, -0.72f), new(0.5f, -0.72f), new(1.36f, -0.08f)];

    readonly SectorPlan plan;
    readonly SpriteNode grid;
    readonly SpriteNode highlight;
    readonly SpriteNode island;
    readonly RigNode headquarters;
    readonly UnitFigure guard;
    readonly SectorSign sign;
    /// <summary>
    /// Until Moor has run this is the struct's default, whose Heading is 0 and not 1, so Home is
    /// (0, 0).
    /// </summary>
    SectorPlan.Berth berth;

    public Sector(SectorPlan plan) : base(plan.Name)
    {
        var art = Host.Art.Atlas("story");
        (this.plan, Color) = (plan, HXUtility.GetColorForPlayerColor(plan.Army));
        grid = Add(new SpriteNode(art["SectorGrid"]) { SortingOrder = MapOrder.Grid });
        highlight = Add(new SpriteNode(art["SectorHighlight"]) { SortingOrder = MapOrder.Highlight, Active = false });
        highlight.Tint = Color.MixedWith(SKColors.White, 0.35f);
        island = Add(new SpriteNode(Host.Art.Atlas("terrain", $"{plan.TileSet}")["Sector"]));
        island.SortingOrder = MapOrder.Island;
        headquarters = Add(new RigNode(PieceArt.RigOf(HXStructureType.HQ), PieceArt.SkinOf(plan.Army)));
        (headquarters.Position, headquarters.SortingOrder) = (new Vector2(0.42f, 0.72f), MapOrder.Building);
        guard = Add(new UnitFigure(plan.Guard, plan.Army) { Position = new(1.5f, 1.3f), Scale = new(0.7f) });
        (guard.SortingLayer, guard.SortingOrder) = (island.SortingLayer, MapOrder.Air);
        sign = Add(new SectorSign(plan.Name) { Position = new Vector2(0, -1.68f) });
        // One pad for each entry of Places and in the same order, because Moor pairs the two lists
        // by index.
        MissionViews = [.. Places.Select(_ => Add(new MissionView()))];
    }

    public IReadOnlyList<MissionView> MissionViews { get; }

    public SKColor Color { get; }

    public bool IsUnlocked { get; private set; }

    public bool IsHighlighted => highlight.Active;

    public int Heading => berth.Heading;

    /// <summary>Where it rests; it drifts a little about that.</summary>
    public Vector2 Home => new(berth.X, berth.Y);

    /// <summary>
    /// Changes only positions, so it can be called again when the screen turns without touching the
    /// lock or the lighting.
    /// </summary>
    public void Moor(bool landscape)
    {
        berth = landscape ? plan.Landscape : plan.Portrait;
        Position = Home;
        foreach (var (view, place) in MissionViews.Zip(Places))
        {
            // With a heading of -1 the first pad moves from x -1.36 to 1.36, and the missions then
            // run from right to left.
            view.Position = place with { X = place.X * Heading };
        }
    }

    public void Show(bool unlocked, bool animate)
    {
        IsUnlocked = guard.Active = unlocked;
        sign.Show(unlocked ? $"TeamIcon{plan.Army}" : "Icon_Lock", unlocked ? Color : Theme.Slate, isLit: unlocked);
        // A locked island keeps its headquarters but in neutral colours; the guard is hidden
        // altogether.
        var owner = unlocked ? plan.Army : HXPlayerColor.Neutral;
        headquarters.Skin = PieceArt.SkinOf(owner);
        headquarters.Play(PieceArt.RestingClipOf(HXStructureType.HQ, owner), loop: true);

        // An island about to light up is first painted dark, so that it stays so during the delay
        // below.
        Light(unlocked && !animate ? 1 : 0);
        if (unlocked && animate)
        {
            // Half a second of waiting and half a second of fading: the island is fully lit after
            // one second.
            this.Tween().Delay(LightUpSeconds).Over(LightUpSeconds, Light);
        }
    }

    public void SetHighlighted(bool on)
    {
        // The sign bumps only on the change from off to on, not when an island already highlighted
        // is highlighted again.
        if (on && !IsHighlighted)
        {
            sign.Bump();
        }

        highlight.Active = on;
    }

    /// <summary>
    /// Computed afresh from Home, so the drift never adds up. The berth's coordinates shift the
    /// phase, which keeps the islands from bobbing in step; one cycle takes about 7 seconds (2π /
    /// 0.9).
    /// </summary>
    protected override void Update(float deltaTime) =>
        Position = Home + new Vector2(0, DriftHeight * (float)Math.Sin(Host.Time * DriftSpeed + berth.X + berth.Y));

    /// <summary>
    /// A share of 0 is the locked look and 1 the lit one. The pads copy the island's tint so that
    /// they brighten together with it.
    /// </summary>
    void Light(float share)
    {
        grid.Tint = HXUtility.GetGameColor(GridLockedColor).MixedWith(Color, share);
        island.Tint = headquarters.Tint = Dusk.MixedWith(SKColors.White, share);
        foreach (var view in MissionViews)
        {
            view.PadTint = island.Tint;
        }
    }
}
