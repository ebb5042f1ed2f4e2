using Hexfront.Model.Json;
using Hexfront.Model.Rules;

namespace Hexfront.Testing.Matches;

public static class Replays
{
    /// <summary>Plays a match's stored events again from the state that it began in.</summary>
    public static HXGame From(string beginning, HXGame played)
    {
        var referee = new Referee(HXGame.FromJson(beginning));
        referee.Game.ConnectGameToPlayers(played.TileMap);
        foreach (var stored in HXGame.FromJson(played.ToJson()).GameEvents)
        {
            referee.Queue(stored);
        }

        while (referee.ReplayNext() is { } replayed)
        {
            referee.Game.GenerateStatsForEvent(replayed);
        }

        return referee.Game;
    }
}
