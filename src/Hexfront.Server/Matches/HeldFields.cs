namespace Hexfront.Server.Matches;

/// <summary>
/// The fields of a state that the rules leave alone and the server holds: the game's id and kind, the neutral player's
/// name, and each power's name and description, which come from the game's table when the power is bought. A seat must
/// send them as they are, so that nothing of its own reaches the other seats through them.
/// </summary>
static class HeldFields
{
    /// <summary>The first held field in which a submitted state differs from the server's, or null.</summary>
    public static string? FindDifference(HXGame held, HXGame submitted)
    {
        if (held.GameId != submitted.GameId || held.GameType != submitted.GameType)
        {
            return "The state names another game than the match's.";
        }

        if (held.NeutralPlayer.Name != submitted.NeutralPlayer.Name)
        {
            return "The neutral player's name is not the game's own.";
        }

        foreach (var (a, b) in held.GamePlayers.Zip(submitted.GamePlayers))
        {
            if ((a.Power?.Name, a.Power?.Description) != (b.Power?.Name, b.Power?.Description))
            {
                return $"Player {a.Number}'s power is named or described otherwise than the game's table has it.";
            }
        }

        return null;
    }
}
