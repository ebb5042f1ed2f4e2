/*
 * Reads one text layout twice, for the tile map and for a match with units, then lays views of the
 * altered match over the map, all in the constructor.
 */
using Hexfront.Board;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>Every piece on one board: hurt, short of supplies, loaded, powered and spent.</summary>
sealed class PieceParade : Node
{
    const string Board = """
        . F M . . ~ ~ . F . F
        H1 rY1:Gunner r:Artillery rF:Ranger@7 rC ~ b~:Bomber bV@4 b:AntiAir bA2:Jet H2
        C1 r=:APC r=:LightMech@9 r= r=:HeavyMech + b+:LightMech@2 b=:HeavyInfantry b=:Ballista = Y2
        A1 r:Dropship rM:HeavyInfantry r:APC r:Carrier ~ b~:Probe b:Gunship@6 C $2 C2
        V1 $ . n:BatteryFull # ~ ~ # n:BatteryEmpty@1 V .
        H3 o:Ballista oC3:Gunship o oF:Gunner ~ g~:Carrier gF g:Artillery gY4:Probe H4
        """;

    public PieceParade()
    {
        var board = new TestBoard(Board);
        var map = HXTileMapView.AddTileMapToScene(this, board.Map, HXTileMapRenderMode.Game);
        var camera = Add(new BoardCamera { Position = map.Bounds.Center });
        // The larger of the height and the width over the aspect is taken, so the board fits both
        // wide and tall formats; Size is half the height in view.
        camera.Size = Math.Max(map.Bounds.Max.Y + 1, (map.Bounds.Max.X + 1) / camera.Aspect) / 2;

        // Places are (column, row), with rows counted from zero at the bottom of the text: (3, 2)
        // is the APC in the fourth line of text, and (4, 2) the Carrier beside it.
        var match = TestMatch.From(Board).Load(from: (3, 2), to: (4, 2)).Power(HXPowerType.InfantryBooster);
        match.UnitAt(1, 3).Gas = 3;
        match.UnitAt(2, 4).Ammo = 1;
        match.UnitAt(2, 3).HasMove = match.UnitAt(1, 4).HasMove = false;

        var pieces = map.Add(new PieceViews(new ShownTestMatch(match)));
        pieces.ShowGame();
        pieces.UpdateAllUnitAlerts();
        pieces.UpdateSparkles();
    }
}
