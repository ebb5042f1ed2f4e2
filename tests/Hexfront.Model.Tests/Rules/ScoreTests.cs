/*
 * Fixes the three scores of a match, for speed, skill and power, by worked values at their limits
 * and where fractions are cut off.
 */
namespace Hexfront.Model.Tests.Rules;

public class ScoreTests
{
    /// <summary>
    /// The score falls evenly to 0 at four times the target. With a target of 10, one day of the 30
    /// beyond it leaves 96.67, cut to 96.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 100)]
    [InlineData(10, 11, 96)]
    [InlineData(10, 13, 90)]
    [InlineData(10, 40, 0)]
    [InlineData(10, 99, 0)]
    [InlineData(7, 8, 95)]
    [InlineData(0, 1, 0)]
    public void Speed_falls_with_each_day_past_the_target(int target, int day, int score) =>
        Assert.Equal(score, new HXGame { Day = day }.GetSpeedScore(target));

    /// <summary>
    /// Losses up to a fifth of the units built are free, and beyond that each percent costs a
    /// point: 1 of 3 leaves 86. The score can go below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 10, 100)]
    [InlineData(3, 10, 90)]
    [InlineData(1, 3, 86)]
    [InlineData(2, 3, 53)]
    [InlineData(10, 10, 20)]
    [InlineData(3, 2, -30)]
    public void Skill_falls_with_the_share_of_units_lost(int lost, int built, int score)
    {
        var player = TestMatch.From("H1 H2").Red;
        player.PlayerStats.Increment(Statistics.UnitsLost, lost);
        player.PlayerStats.Increment(Statistics.UnitsBuilt, built);

        Assert.Equal(score, player.GetSkillScore());
    }

    [Theory]
    [InlineData(1, 20, 50)]
    [InlineData(3, 40, 75)]
    [InlineData(2, 20, 100)]
    [InlineData(1, 0, 100)]
    [InlineData(0, 0, 0)]
    public void Power_is_the_best_turns_share_of_all_that_the_enemy_built(int kills, int enemyBuilt, int score)
    {
        var match = TestMatch.From("H1 H2").EndTurn().EndTurn();
        match.Red.TurnStats[0].Increment(Statistics.UnitsKilled, kills);
        // The second turn gets fewer kills, so adding up turns would show: 3 and 1 of 40 would
        // give 100 instead of 75.
        match.Red.TurnStats[1].Increment(Statistics.UnitsKilled, kills / 2);
        match.Blue.PlayerStats.Increment(Statistics.UnitsBuilt, enemyBuilt);

        Assert.Equal(score, match.Game.GetPowerScore(match.Red));
    }
}
