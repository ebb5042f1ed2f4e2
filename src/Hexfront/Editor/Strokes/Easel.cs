using Hexfront.App;
using Hexfront.Board;
using Hexfront.Board.Markers;

namespace Hexfront.Editor.Strokes;

/// <summary>Holds the drawing of the open map, and turns the pointer's moves into strokes on it.</summary>
public sealed class Easel : Node
{
    /// <summary>A quick stroke would otherwise rattle, and take every sound channel.</summary>
    const float SecondsBetweenSounds = 0.08f;

    readonly EditorBrush brush;
    readonly TileCursor cursor;
    HXTileCoordinate? lastPainted;
    double quietUntil;

    public Easel(EditorBrush brush)
    {
        this.brush = brush;
        cursor = Add(new TileCursor { Active = false });
    }

    public HXTileMapView? TileMapView { get; private set; }

    /// <summary>Replaces the drawing; with null, by nothing.</summary>
    public void Show(HXTileMap? tileMap)
    {
        TileMapView?.Destroy();
        TileMapView = tileMap is null
            ? null
            : HXTileMapView.AddStoredTileMapToScene(this, tileMap, HXTileMapRenderMode.Editor);
    }

    /// <summary>One finger or the left button paints as it moves and where it lifts. Nothing else paints.</summary>
    public void Receive(HXTouch touch)
    {
        var paints = touch.Type is HXInputType.TouchMoving or HXInputType.TouchEnd
            && touch.Status == DoubleTouchStatus.Inactive;
        if (!paints || TileMapView is not { } view || Host.IsOverInterface(touch.Position))
        {
            lastPainted = null;
            return;
        }

        var place = HXTileMapView.TransformPositionToTileCoordinate(view.GetLocalMapPosition(touch.Position));
        foreach (var step in lastPainted is { } last ? Steps(last, place) : [place])
        {
            if (view.TileMap.GetTileAtTileCoordinate(step) is { } tile && brush.Paint(view, tile))
            {
                PlaySound();
            }
        }

        lastPainted = touch.Type == HXInputType.TouchEnd ? null : place;
    }

    protected override void LateUpdate(float deltaTime)
    {
        var pointer = Host.Input.PointerPosition;
        var tile = Host.Input.IsTouch || Host.IsOverInterface(pointer) ? null : TileMapView?.TileAtScreen(pointer);
        cursor.Active = tile is not null;
        if (tile is not null && tile.TileCoordinate != cursor.Tile)
        {
            cursor.MoveTo(tile.TileCoordinate);
        }
    }

    /// <summary>
    /// The tiles that the pointer crossed between two frames, side to side, so that a road has no gaps.
    /// </summary>
    static IEnumerable<HXTileCoordinate> Steps(HXTileCoordinate from, HXTileCoordinate to)
    {
        var way = to - from;
        var count = HXRules.GetTileDistance(from, to);
        for (var step = 1; step <= count; step++)
        {
            var across = (int)MathF.Round((float)step * Math.Abs(way.X) / count, MidpointRounding.AwayFromZero);
            yield return from + (Math.Sign(way.X) * across, Math.Sign(way.Y) * (step - across));
        }
    }

    void PlaySound()
    {
        if (Host.Time < quietUntil)
        {
            return;
        }

        quietUntil = Host.Time + SecondsBetweenSounds;
        HXAudioManager.Instance.PlaySoundEffect(
            brush.DrawMode == HXEditorDrawMode.Terrain
                ? SoundEffect.UI_CLICK_SMALL3
                : SoundEffect.UI_SELECTUNITBUYMENU);
    }
}
