using Hexfront.Server.Matches;

namespace Hexfront.Server.Tests;

/// <summary>The length that a state may have on its map lies far above what play reaches there.</summary>
public class StateSizeTests
{
    const int Seats = 2;

    /// <summary>Two armies that fill their ground, with factories and an airport each to buy more.</summary>
    const string Crowd = """
        rH1 rY1 r:APC     r:Gunner rA1 .  .  bA2 b:Gunner b:APC     bY2 bH2
        rY1 r   r:Ranger  r:Probe  r   .  .  b   b:Probe  b:Ranger  b   bY2
        rV1 r   r:LightMech r      rC1 .  ~  bC2 b        b:LightMech b bV2
        """;

    [Fact]
    public void Every_state_of_a_crowded_match_under_fog_and_with_powers_is_well_within_what_its_map_allows()
    {
        var match = TestMatch.From(Crowd, config => (config.FogOfWar, config.Powers) = (true, true));
        var player = new RandomPlayer(match, seed: 5);
        var (longest, atDay) = (0.0, 0);
        while (match.Game.IsGameActive() && match.Game.Day <= 40)
        {
            player.PlayOneCommand();
            var share = (double)match.Game.ToJson().Length * StateSize.Slack
                / StateSize.Most(match.Map.MapSize, Seats, match.Game.LastEventId);
            (longest, atDay) = share > longest ? (share, match.Game.Day) : (longest, atDay);
        }

        Assert.True(longest < 0.5, $"On day {atDay} a state had {longest:P0} of the length that its map allows.");
    }
}
