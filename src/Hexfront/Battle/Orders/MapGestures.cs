using System.Numerics;
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Viewer;
using Hexfront.Board;

namespace Hexfront.Battle.Orders;

/// <summary>Tells taps, long presses, drags of the map and drawn routes apart, and takes the arrow keys.</summary>
/// <param name="board">The map under the pointer.</param>
sealed class MapGestures(
    IMatchContext match,
    HXTileMapView board,
    CameraRig camera,
    TileSelector tiles,
    UnitSelection selection,
    CommandBuilder orders,
    StoryStage story,
    BattleState state)
{
    const float TapSeconds = 0.25f;
    const float LongPressSeconds = 0.3f;

    /// <summary>The tiles by which a tap may drag the map along either axis.</summary>
    const float TapSlack = 0.25f;

    /// <summary>The tiles by which the camera may have moved during a long press, along both axes together.</summary>
    const float LongPressSlack = 0.5f;

    bool isPressing;
    Vector2 lastPixel;
    Vector2 cameraStart;
    Vector2 dragged;

    bool IsDeaf => match.IsOnlyWatching || story.DisableInput;

    RouteDraft Route => orders.Route;

    public void Receive(HXTouch touch)
    {
        if (IsDeaf)
        {
            isPressing = false;
            return;
        }

        switch (touch.Type)
        {
            case HXInputType.TouchBegin or HXInputType.DoubleTouchBegin:
                Press(touch.Position);
                break;
            case HXInputType.TouchMoving or HXInputType.DoubleTouchMoving when isPressing:
                Move(touch);
                break;
            case HXInputType.TouchEnd when isPressing:
                Release(touch);
                break;
            case HXInputType.TouchEndSecondary:
                tiles.ShowUnitTerrainInfo(TileAt(touch.Position));
                break;
        }
    }

    public void Receive(HXInputButton arrow)
    {
        if (IsDeaf)
        {
            return;
        }

        tiles.TileSelected(tiles.CurrentTileCoordinate + arrow switch
        {
            HXInputButton.Left => HXTileCoordinate.Left,
            HXInputButton.Right => HXTileCoordinate.Right,
            HXInputButton.Up => HXTileCoordinate.Up,
            _ => HXTileCoordinate.Down,
        });
    }

    void Press(Vector2 pixel)
    {
        (isPressing, lastPixel, cameraStart, dragged) = (true, pixel, camera.Camera.Position, Vector2.Zero);
        camera.Grab(pixel);
        AppManager.Instance.SwitchToHighFramerate();

        // The last press may have ended over a control, where no release is reported.
        Route.LiftFinger();
        if (selection.Unit?.TileCoordinate == TileAt(pixel))
        {
            Route.PutFingerDown();
        }
    }

    void Move(HXTouch touch)
    {
        if (touch.Status is DoubleTouchStatus.Started or DoubleTouchStatus.OneTouchLeft)
        {
            camera.Grab(touch.Position);
        }

        if (Route.IsUnderFinger)
        {
            orders.DrawTo(TileAt(touch.Position));
        }
        else if (touch.Position != lastPixel)
        {
            dragged += camera.DragTo(touch.Position);
        }

        lastPixel = touch.Position;
    }

    void Release(HXTouch touch)
    {
        isPressing = false;
        if (match.IsIdle)
        {
            AppManager.Instance.SwitchToLowFramerate();
        }

        // A long press on an open panel only closes it.
        var wasDescribing = state.Facts.Value is not null;
        state.Facts.Value = null;

        if (Route.LiftFinger())
        {
            return;
        }

        var (pull, travel) = (Vector2.Abs(dragged), Vector2.Abs(camera.Camera.Position - cameraStart));
        if (touch.TouchTime < TapSeconds && pull is { X: < TapSlack, Y: < TapSlack })
        {
            tiles.TileSelected(TileAt(touch.Position));
        }
        else if (touch.TouchTime >= LongPressSeconds && travel.X + travel.Y <= LongPressSlack && !wasDescribing)
        {
            tiles.ShowUnitTerrainInfo(TileAt(touch.Position));
        }
    }

    HXTileCoordinate TileAt(Vector2 pixel) =>
        HXTileMapView.TransformPositionToTileCoordinate(board.GetLocalMapPosition(pixel));
}
