using Hexfront.Model.Records;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>What the end-of-game screen tells of a match.</summary>
/// <param name="Game">The finished match.</param>
/// <param name="Winner">The player whose screen it is.</param>
/// <param name="MapName">As its author typed it.</param>
/// <param name="Score">The winner's.</param>
public sealed record MatchReport(HXGame Game, HXPlayer Winner, string MapName, MissionScore Score)
{
    public bool IsMission => Game.GameType == HXGameType.Mission;

    /// <param name="lastMission">The mission last started, which counts only if the match is a mission.</param>
    public static MatchReport Of(HXGame game, HXPlayer winner, string mapName, HXMission? lastMission) =>
        new(game, winner, mapName, game.GetScore(winner, game.GameType == HXGameType.Mission ? lastMission : null));
}
