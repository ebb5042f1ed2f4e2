/*
 * Plays each built-in mission twice: by its solution, which has to win legally within mission.Day,
 * and with an idle hero, who must not have won when play stops at Solutions.LastDay.
 */
using Hexfront.Testing.Missions;

namespace Hexfront.Tests.Missions;

public class WinnabilityTests
{
    public static TheoryData<string> Maps => [.. BuiltInMissions.All.Select(mission => mission.MapId!)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_mission_can_be_won_by_its_day_target_but_not_by_waiting(string map)
    {
        var mission = BuiltInMissions.OnMap(map);
        var (solved, waited) = (mission.Solve(), mission.StartMatch());
        waited.PlayThrough(Solutions.LastDay, idle: waited.Game.Hero);

        Assert.Empty(solved.IllegalEvents);
        Assert.True(solved.Game.IsWon);
        Assert.InRange(solved.Game.Day, 1, mission.Day);
        Assert.False(waited.Game.IsWon);
    }
}
