/*
 * Checks that refreshing the spawn views after an edit to the map rebuilds only what changed.
 */
using Hexfront.Board;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tests.Board;

public sealed class SpawnViewsTests
{
    [Fact]
    public void An_edit_replaces_only_the_spawn_that_it_touched()
    {
        var map = new TestBoard("rC1 #").Map;
        using var game = HeadlessGame.Showing(() => new SpawnViews(map));
        var spawns = game.Find<SpawnViews>();
        var city = game.Find<StructureView>("Structure_City_0_0");

        // Only unit spawns go, so the city's spawn is untouched and its view must survive while
        // the soldier gives way to a jet.
        map.SpawnObjects.RemoveAll(spawn => spawn.UnitType is not null);
        map.SpawnObjects.Add(new HXTileMapSpawn((0, 0), HXPlayerColor.Green, HXUnitType.Jet));
        spawns.Refresh();

        Assert.False(city.IsDestroyed);
        Assert.Equal(HXUnitType.Jet, game.Find<UnitFigure>().UnitType);
    }
}
