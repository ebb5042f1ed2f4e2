using System.Numerics;

namespace Hexfront.Board;

/// <summary>A structure on the board, in a match or in the editor. Capture bubbles hang on it as children.</summary>
public sealed class StructureView : WorldNode
{
    const string CapturedClip = "Captured";
    const float OccupiedAlpha = 0.45f;
    const float PaleSeconds = 0.2f;

    /// <summary>From the middle of its tile, around which it is drawn, to its own position.</summary>
    static readonly Vector2 Raise = new(0, 0.22f);

    readonly float phase;
    readonly SpriteNode plot;
    Tween? paling;

    public StructureView(HXStructureType type, HXPlayerColor color, HXTileCoordinate tile, HXTileMap map)
        : base($"Structure_{type}_{tile.X}_{tile.Y}")
    {
        (StructureType, Tile) = (type, tile);
        Position = PiecePlacement.CenterOf(tile) + Raise;
        phase = PiecePlacement.PhaseOn(tile);
        plot = Add(new SpriteNode { Alpha = 0 });
        Body = Add(new RigNode(PieceArt.RigOf(type), PieceArt.SkinOf(type, color)));
        WaterReflection.AddTo(Body, map);
        foreach (var visual in (Visual[])[plot, Body])
        {
            (visual.Position, visual.SortingLayer) = (-Raise, SortingLayers.World);
            visual.SortingOrder = HXRules.GetSortingOrderForObjectOnTileCoordinate(tile, map);
        }

        SetOwner(color);
    }

    /// <summary>Where a capture bubble hangs, relative to the view.</summary>
    public static Vector2 BubblePosition { get; } = new(0, 0.6f);

    public HXStructureType StructureType { get; }

    public HXTileCoordinate Tile { get; }

    /// <summary>The colour that it wears.</summary>
    public HXPlayerColor Color { get; private set; }

    public RigNode Body { get; }

    /// <summary>Pales the building, but not its plot, so that a unit of the same colour stands out.</summary>
    public bool IsOccupied
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            field = value;
            paling?.Stop();
            paling = this.Tween()
                .Fade(Body, value ? OccupiedAlpha : 1, PaleSeconds)
                .Join().Fade(plot, value ? 1 : 0, PaleSeconds, value ? Ease.OutExpo : Ease.InExpo);
        }
    }

    string PlotSprite => StructureType == HXStructureType.Village ? "VillagePlot" : "Plot";

    /// <summary>Wears a colour from now on, without any fuss.</summary>
    public void SetOwner(HXPlayerColor color)
    {
        (Color, Body.Skin) = (color, PieceArt.SkinOf(StructureType, color));
        if (StructureType != HXStructureType.Wall)
        {
            plot.Sprite = Host.Art.Atlas(Body.Player.Rig.Atlas, Body.Skin)[PlotSprite];
        }

        var run = Body.Player.Play(PieceArt.RestingClipOf(StructureType, color), loop: true);
        run.Time = phase * run.Clip.Duration;
    }

    /// <summary>Jumps to life in its captor's colour.</summary>
    public void ShowCaptured(HXPlayerColor color)
    {
        SetOwner(color);
        Body.Player.Play(CapturedClip);
        Body.Player.Queue(PieceArt.RestingClipOf(StructureType, color), loop: true);
    }
}
