using Hexfront.Model.Records;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>What the end-of-game screen tells of a match.</summary>
/// <param name="Game">The finished match.</param>
/// <param name="Winner">The player whose screen it is.</param>
/// <param name="MapName">As its author typed it.</param>
/// <param name="Score">The winner's.</param>
public sealed record MatchReport(HXGame Game, HXPlayer Winner, string MapName, MissionScore Score)
{
    const int UsualDayTarget = 25;

    public bool IsMission => Game.GameType == HXGameType.Mission;

    /// <param name="lastMission">The mission last started, which counts only if the match is a mission.</param>
    public static MatchReport Of(HXGame game, HXPlayer winner, string mapName, HXMission? lastMission)
    {
        var mission = game.GameType == HXGameType.Mission ? lastMission : null;
        var score = mission is { MissionCategory: MissionCategory.Puzzle }
            ? new MissionScore(game.Day, Scores.Best, Scores.Best, Scores.Best)
            : new MissionScore(
                game.Day,
                game.GetPowerScore(winner),
                winner.GetSkillScore(),
                game.GetSpeedScore(mission?.Day ?? UsualDayTarget));
        return new MatchReport(game, winner, mapName, score);
    }
}
