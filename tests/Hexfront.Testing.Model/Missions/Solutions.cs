using Hexfront.Model.Records;
using Hexfront.Testing.Matches;

namespace Hexfront.Testing.Missions;

/// <summary>
/// The known way to win each mission: the orders in <c>Solutions/MAP.orders</c>, if there are any, and from where they
/// end the commander in the player's seat.
/// </summary>
public static class Solutions
{
    /// <summary>A match that is still on after this day has stalled.</summary>
    public const int LastDay = 45;

    extension(HXMission mission)
    {
        public List<Order> ReadSolution()
        {
            using var file = typeof(Solutions).Assembly.GetManifestResourceStream($"{mission.MapId}.orders");
            using var reader = new StreamReader(file ?? Stream.Null);
            var lines = reader.ReadToEnd().Split('\n').Select(line => line.Split('#')[0].Trim());
            return [.. lines.Where(line => line.Length > 0).Select(Order.Parse)];
        }

        /// <summary>Plays the solution to the end of the match.</summary>
        public CheckedMatch Solve()
        {
            var match = mission.StartMatch();
            mission.ReadSolution().ForEach(match.Give);
            return match.PlayThrough(LastDay);
        }
    }

    extension(CheckedMatch match)
    {
        /// <summary>Gives one of the player's orders. If it ends the turn, the enemy plays its own.</summary>
        public void Give(Order order)
        {
            order.Give(match.Game, match);
            if (match.Game.CurrentPlayer != match.Game.Hero)
            {
                match.PlayTurn();
            }
        }
    }
}
