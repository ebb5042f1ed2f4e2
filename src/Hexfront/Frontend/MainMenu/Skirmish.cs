using System.Numerics;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.MainMenu;

/// <summary>A small map on which two armies trade shots for ever, and nobody is hurt. Only its view shows it.</summary>
sealed class Skirmish : Node
{
    const float OpeningSeconds = 1.2f;
    const float FlightSeconds = 0.3f;
    const float PauseSeconds = 1.3f;
    const float OnlookerDepth = 0.42f;
    const float OnlookerScale = 0.72f;
    const float OnlookerLean = 62;

    // Just enough of each bust lies behind the map to hide its lower edge.
    const float BlipInset = 108, WaveInset = 142;

    readonly SceneryMap scenery;

    public Skirmish() => scenery = Add(new SceneryMap(SceneryMap.Read("MainMenu")));

    public Widget CreateView() => scenery.CreateView();

    /// <summary>The two leaders, who lean out from behind the sides of a view that is laid over them.</summary>
    public Tableau CreateOnlookers()
    {
        var (width, height) = (scenery.ArtSize.X, scenery.ArtSize.Y);
        var onlookers = new Tableau(SKRect.Create(-width / 2, 0, width, height));
        var (edge, depth) = (width / 2, height * OnlookerDepth);
        ArmyLeader.AddTo(onlookers, HXPlayerColor.Red, new(BlipInset - edge, depth), OnlookerScale, -OnlookerLean);
        ArmyLeader.AddTo(onlookers, HXPlayerColor.Blue, new(edge - WaveInset, depth), OnlookerScale, OnlookerLean);
        return onlookers;
    }

    protected override void OnStart() => Run(Fight([.. scenery.Board.Descendants().OfType<UnitFigure>()]));

    static bool FacesLeft(UnitFigure unit) => unit.Skin == PieceArt.SkinOf(HXPlayerColor.Blue);

    IEnumerable<Wait> Fight(UnitFigure[] units)
    {
        foreach (var unit in units)
        {
            unit.Render(HXUnitAnimationState.Build, faceLeft: FacesLeft(unit));
        }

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
            scenery.Board.Add(Effect.Projectile(attacker.UnitType.Projectile, tile, direction));
            yield return Wait.Seconds(FlightSeconds);
            target.Render(HXUnitAnimationState.Defend, faceLeft: FacesLeft(target));
            yield return Wait.Seconds(PauseSeconds);
        }
    }
}
