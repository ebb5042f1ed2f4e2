/*
 * Exercises the battle markers: route arrows, range marks, cursor, hint arrow, damage bubble and
 * drop zones. Pure route logic is checked through RoutePieces.Of, while the other tests add nodes
 * to the board of a headless game and look at the resulting scene tree. The helpers at the end
 * turn step strings such as "RRU" into tile lists that start beside the fixed Start tile.
 */
using Hexfront.Board.Markers;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

public sealed class MarkerTests : IDisposable
{
    static readonly HXTileCoordinate Start = (5, 5);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no marker survives from one
    /// case to the next; Dispose ends the game with its instance.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.Showing(() => new WorldNode("Board"));

    WorldNode Board => game.Find<WorldNode>("Board");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A route gets one piece per step, except where it turns straight back: "RRL" has three steps
    /// but two pieces, because the tile where R meets L gets none.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("U", "EndSingle_Up")]
    [InlineData("RRRUU", "Start_RightRight Straight_LeftRight Turn_DownLeft Straight_UpDown End_Up")]
    [InlineData("ULDR", "Start_UpLeft Turn_UpRight Turn_DownRight End_Right")]
    [InlineData("URDL", "Start_UpRight Turn_UpLeft Turn_DownLeft End_Left")]
    [InlineData("RRL", "Start_RightRight End_Left")]
    public void A_route_is_drawn_from_pieces_that_follow_its_steps(string steps, string pieces) => Assert.Equal(
        pieces,
        string.Join(' ', RoutePieces.Of(Start, Route(steps)).Select(piece => piece.Sprite["Pathing_".Length..])));

    [Fact]
    public void Every_route_can_be_drawn_with_every_ending_and_replaces_the_one_before()
    {
        var view = Board.Add(new RouteView());
        // The space stands for no step, so this yields 4 x 5 x 5 = 100 routes of one to three
        // steps. Some repeat, since "U U" and "UU " both shrink to "UU".
        var routes = from a in "UDLR" from b in "UDLR " from c in "UDLR " select Route($"{a}{b}{c}".Replace(" ", ""));
        foreach (var route in routes)
        {
            foreach (var end in Enum.GetValues<RouteEnd>())
            {
                view.Show(Start, route, HXPlayerColor.Blue, end);
            }
        }

        view.Show(Start, Route("L"), HXPlayerColor.Blue, RouteEnd.Join);

        Assert.Equal(
            ["Pathing_EndSingle_Left", "Pathing_End_Circle", "Pathing_Join"],
            view.Children.Select(node => node.Name));
        // One step left of (5, 5) is tile (4, 5), whose centre is (4.5, 5.5). The single step's
        // three nodes share it.
        Assert.All(view.Children.Cast<WorldNode>(), node => Assert.Equal(new(4.5f, 5.5f), node.Position));
    }

    [Fact]
    public void A_smaller_range_reuses_the_marks_and_leaves_none_behind()
    {
        var range = Board.Add(RangeDisplay.Movement(Plains));
        range.Show([(0, 0), (1, 0), (2, 0)]);
        range.Show([(3, 4)]);

        // The three marks stay as children, while the search for RigNode finds just the one in
        // use, at the centre of (3, 4).
        Assert.Equal(3, range.Children.Count);
        Assert.Equal(new(3.5f, 4.5f), Assert.Single(game.All<RigNode>()).Position);

        range.Hide();
        Assert.Empty(game.All<RigNode>());
    }

    [Fact]
    public void Every_marker_has_its_art_and_settles_into_its_loop()
    {
        Board.Add(RangeDisplay.Movement(Plains)).Show([Start]);
        Board.Add(RangeDisplay.Attack(Plains)).Show([Start]);
        Board.Add(new TileCursor()).MoveTo(Start, isAiming: true);
        Board.Add(new HintArrow()).PointAt(Start);
        Board.Add(new DamageBubble()).Show(Start, 37);
        Board.Add(Marker.AttackChevron(Start));
        Board.Add(Marker.TileHighlight(Start));
        foreach (var color in Enum.GetValues<HXPlayerColor>())
        {
            Board.Add(Marker.DropZone(Start, color));
        }

        game.Wait(2);

        // The two seconds let opening animations run out first. A rig that plays nothing yields a
        // null name, which fails the match too.
        Assert.All(game.All<RigNode>(), rig => Assert.Matches("Idle|Attack|Pulse", rig.Player.Current?.Clip.Name));
        Assert.Equal("37%", game.Find<DamageBubble>().Text);
    }

    static HXTileMap Plains => new(HXTileSetType.Woodland, HXTerrainType.Plains, (8, 8));

    static List<HXTileCoordinate> Route(string steps)
    {
        // The lambda moves the captured tile along as the list is filled, so the order of
        // evaluation matters. Start itself is left out: "RU" gives (6, 5), (6, 6).
        var tile = Start;
        return [.. steps.Select(step => tile += Offset(step))];
    }

    static HXTileCoordinate Offset(char step) =>
        step switch { 'U' => (0, 1), 'D' => (0, -1), 'L' => (-1, 0), _ => (1, 0) };
}
