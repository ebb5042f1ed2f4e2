namespace Hexfront.Model.Rules;

/// <summary>The three scores of a finished match, worked in single precision and cut to whole points.</summary>
public static class Scores
{
    public const int Best = 100;

    const int UsualDayTarget = 25;
    const float ForgivenLossPercent = 20;
    const float HopelessLossPercent = 120;
    const float BestKillPercent = 10;

    /// <summary>All three, against a mission's target day if there is a mission. A puzzle gives full marks.</summary>
    public static MissionScore GetScore(this HXGame game, HXPlayer player, HXMission? mission) =>
        mission is { MissionCategory: MissionCategory.Puzzle }
            ? new(game.Day, Best, Best, Best)
            : new(
                game.Day,
                game.GetPowerScore(player),
                player.GetSkillScore(),
                game.GetSpeedScore(mission?.Day ?? UsualDayTarget));

    /// <summary>Full marks up to the target day, and nothing from four times as many days.</summary>
    public static int GetSpeedScore(this HXGame game, int dayTarget)
    {
        if (game.Day <= dayTarget)
        {
            return Best;
        }

        return dayTarget <= 0 ? 0 : Math.Max((int)(Best / (dayTarget * -3f) * (game.Day - dayTarget) + Best), 0);
    }

    /// <summary>Full marks for losing at most a fifth of the units built. It has no lower bound.</summary>
    public static int GetSkillScore(this HXPlayer player)
    {
        var built = player.GetStatForKey(Statistics.UnitsBuilt);
        if (built == 0)
        {
            return 0;
        }

        var lostPercent = (float)player.GetStatForKey(Statistics.UnitsLost) / built * 100;
        var excess = (lostPercent - ForgivenLossPercent) / 100;
        return excess <= 0
            ? Best
            : (int)((HopelessLossPercent - excess * HopelessLossPercent) / HopelessLossPercent * Best);
    }

    /// <summary>Full marks for destroying, in one turn, a tenth of all that the other teams built.</summary>
    public static int GetPowerScore(this HXGame game, HXPlayer player)
    {
        var bestTurn = player.TurnStats.Select(turn => turn[Statistics.UnitsKilled]).DefaultIfEmpty().Max();
        var built = game.GamePlayers
            .Where(other => other.Team != player.Team)
            .Sum(other => (float)other.GetStatForKey(Statistics.UnitsBuilt));
        if (built == 0)
        {
            return bestTurn > 0 ? Best : 0;
        }

        var killPercent = bestTurn / built * 100;
        return killPercent >= BestKillPercent ? Best : (int)(killPercent * (Best / BestKillPercent));
    }
}
