using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing.Missions;

namespace Hexfront.Tools.Missions;

/// <summary>
/// A mission played by the commander on both sides. It would always play the same match, so on each of the first days
/// the player's side gives one order at random.
/// </summary>
sealed class Trial
{
    const int DaysWithAWhim = 2;

    public Trial(HXMission mission, int seed)
    {
        var (match, random) = (mission.StartMatch(), new Random(seed));
        Game = match.Game;
        while (Game.Day <= DaysWithAWhim && Game.IsGameActive())
        {
            var orders = LegalOrders.In(Game).ToList();
            match.Give(orders[random.Next(orders.Count)]);
            match.PlayThrough(Game.Day);
        }

        match.PlayThrough(Solutions.LastDay);
    }

    public HXGame Game { get; }
}
