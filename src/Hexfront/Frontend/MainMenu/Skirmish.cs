using Hexfront.Battle;
using Hexfront.Battle.Effects;
using Hexfront.Battle.Map;
using Hexfront.Battle.Pieces;
using Hexfront.Model.Maps;

namespace Hexfront.Frontend.MainMenu;

/// <summary>A small map on which two armies trade shots for ever, and nobody is hurt. Only its view shows it.</summary>
sealed class Skirmish : Node
{
    const string GridPath = "Scenery/MainMenu.grid";
    const float OpeningSeconds = 1.2f;
    const float FlightSeconds = 0.3f;
    const float PauseSeconds = 1.3f;

    // In tiles: what stands on the top row, the slab's border, and its underside.
    const float Above = 0.4f, Beside = 0.3f, Below = 2.3f;

    readonly HXTileMapView board;
    readonly Camera camera;
    readonly WorldRect extent;

    public Skirmish()
    {
        var map = MapGrid.Read(nameof(Skirmish), BuiltInData.ReadText(GridPath));
        board = HXTileMapView.AddStoredTileMapToScene(this, map, HXTileMapRenderMode.Editor);
        extent = new WorldRect(new(-Beside, -Below), board.Bounds.Max + new Vector2(Beside, Above));
        camera = Add(new Camera
        {
            Active = false,
            Position = extent.Center,
            Size = extent.Size.Y / 2,
            CullingMask = ~Camera.MaskOf(RenderLayers.Water, RenderLayers.Reflection, RenderLayers.Stars),
        });
    }

    public Widget CreateView() => new View(this);

    protected override void OnStart() => Run(Fight([.. board.Descendants().OfType<UnitFigure>()]));

    static bool FacesLeft(UnitFigure unit) => unit.Skin == PieceArt.SkinOf(HXPlayerColor.Blue);

    IEnumerable<Wait> Fight(UnitFigure[] units)
    {
        foreach (var unit in units)
            unit.Render(HXUnitAnimationState.Build, faceLeft: FacesLeft(unit));
        yield return Wait.Seconds(OpeningSeconds);

        for (var turn = 0; ; turn++)
        {
            var attacker = units[turn % units.Length];
            var target = units
                .Where(unit => unit.Skin != attacker.Skin)
                .MinBy(unit => Vector2.Distance(unit.Position, attacker.Position))!;
            var direction = UnitDirections.GetUnitDirection(attacker.Position, target.Position);
            var tile = HXTileMapView.TransformPositionToTileCoordinate(target.Position);
            attacker.Render(direction.AttackState, idleFinish: true, faceLeft: FacesLeft(attacker));
            board.Add(Effect.Projectile(attacker.UnitType.Projectile, tile, direction));
            yield return Wait.Seconds(FlightSeconds);
            target.Render(HXUnitAnimationState.Defend, faceLeft: FacesLeft(target));
            yield return Wait.Seconds(PauseSeconds);
        }
    }

    sealed class View(Skirmish skirmish) : Figure
    {
        protected override Vector2 ArtSize => skirmish.extent.Size * Sprite.UnitsPerTile;

        protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint)
        {
            // A camera knows nothing of a fading menu.
            if (painter.Opacity < 1)
                painter.Canvas.SaveLayer(rect, paint);
            skirmish.camera.Draw(painter.Canvas, rect);
            if (painter.Opacity < 1)
                painter.Canvas.Restore();
        }
    }
}
