using System.Numerics;
using Hexfront.Battle.Map;
using Hexfront.BattleHud;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Board;
using Hexfront.Testing;
using Hexfront.Tests.BattleHud;

namespace Hexfront.Tests.Battle;

public sealed class CameraTests
{
    /// <summary>The most sky, in tiles, that the panels need beyond an edge of the map.</summary>
    const float PanelRoom = 3.1f;

    public static TheoryData<int, int, bool> Screens =>
        new() { { 1920, 1080, false }, { 1080, 1920, false }, { 1334, 750, true }, { 750, 1334, true } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_small_map_opens_whole_and_in_the_middle(int width, int height, bool mobile)
    {
        using var battle = Open(6, 4, width, height, mobile);
        var (view, map) = (battle.View.Camera.View, battle.View.TileMapView.Bounds);

        Assert.Equal(view, view.Including(map));
        Assert.InRange(Vector2.Distance(view.Center, map.Center), 0, 0.5f);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_a_large_map_it_stops_at_the_edges_with_its_tile_clear_of_the_panels(
        int width, int height, bool mobile)
    {
        using var battle = Open(26, 24, width, height, mobile);

        // The match opens on the headquarters, in the very corner.
        AssertShows((0, 0));
        foreach (var tile in (HXTileCoordinate[])[(25, 0), (25, 23), (0, 23), (12, 0), (12, 12)])
        {
            battle.View.MoveCameraToTileCoordinate(tile, force: false);
            AssertShows(tile);
        }

        Assert.Equal(new Vector2(12.5f), battle.View.Camera.Position);
        battle.View.MoveCameraToTileCoordinate((0, 23), force: false);
        battle.App.Resize(height, width);
        AssertShows((0, 23));

        void AssertShows(HXTileCoordinate tile)
        {
            var (view, allowed) = (battle.Settle().View.Camera.View, battle.View.TileMapView.Bounds.Grown(PanelRoom));
            Assert.Equal(allowed, allowed.Including(view));
            Assert.True(view.Grown(-0.5f).Contains(new Vector2(tile.X + 0.5f, tile.Y + 0.5f)));
            var pixels = battle.View.ScreenBoundsOf(tile);
            foreach (var panel in (string[])["FlagBanner", "Dock"])
            {
                Assert.False(battle.App.Find<Widget>(panel).ScreenBounds.IntersectsWith(pixels));
            }
        }
    }

    [Fact]
    public void It_comes_back_to_its_last_tile_after_the_player_has_dragged_the_map_away()
    {
        using var battle = Open(26, 24, 1920, 1080, mobile: false);
        var opening = battle.View.Camera.Position;

        battle.Draw((12, 6), (9, 4), (2, 2));
        Assert.NotEqual(opening, battle.View.Camera.Position);
        battle.View.MoveCameraToTileCoordinate((0, 0), force: false);

        Assert.Equal(opening, battle.Settle().View.Camera.Position);
    }

    [Fact]
    public void A_map_that_made_way_for_the_buy_menu_returns_with_the_purchase()
    {
        using var battle = BattleDriver
            .On("H1 Y1 . b", arrange: match => match.Red.Money = 9000, options: HeadlessOptions.UprightPhone).Settle();
        var opening = battle.View.Camera.Position;

        Assert.NotEqual(opening, battle.Tap(1, 0).Settle().View.Camera.Position);
        Assert.Equal(opening, battle.Click("LightInfantry", "LightInfantry").View.Camera.Position);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_wheel_zooms_between_four_and_twelve_on_every_screen(int width, int height, bool mobile)
    {
        using var battle = Open(12, 8, width, height, mobile);
        var middle = new Vector2(width, height) / 2;

        Assert.Equal(4, battle.App.Do(host => host.Scroll(middle, 100)).Step().Find<BoardCamera>().Size);
        Assert.Equal(12, battle.App.Do(host => host.Scroll(middle, -100)).Step().Find<BoardCamera>().Size);
    }

    /// <summary>A new match on open ground, with the headquarters in opposite corners.</summary>
    static BattleDriver Open(int columns, int rows, int width, int height, bool mobile)
    {
        var ground = string.Concat(Enumerable.Repeat(" . ", columns - 1));
        string[] picture = [$"{ground}bH2", .. Enumerable.Repeat($"{ground}.", rows - 2), $"rH1{ground}"];
        var options = (mobile ? HeadlessOptions.Phone : HeadlessOptions.Landscape) with { Size = new(width, height) };
        return BattleDriver.NewGame(new TestBoard(string.Join('\n', picture)).Map, options: options).WaitUntilIdle();
    }
}
