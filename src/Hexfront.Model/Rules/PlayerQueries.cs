namespace Hexfront.Model.Rules;

/// <summary>Questions about the players of a match. Lists are new and in turn order.</summary>
public static class PlayerQueries
{
    extension(HXGame game)
    {
        public HXPlayer? GetPlayerFromColor(HXPlayerColor color) => color == HXPlayerColor.Neutral
            ? game.NeutralPlayer
            : game.GamePlayers.FirstOrDefault(player => player.Color == color);

        /// <summary>The player whose turn is open or next, by the turn states alone.</summary>
        public HXPlayer? GetCurrentPlayer() =>
            game.GamePlayers.LastOrDefault(player =>
                player is { IsActive: true, TurnState: HXPlayerTurnState.Open or HXPlayerTurnState.OnDeck })
            ?? game.FirstPlayerOnceOver();

        public bool IsPlayerCurrentPlayer(HXPlayer player) => game.CurrentPlayer == player;

        /// <summary>The first person on this device who is still in the match.</summary>
        public HXPlayer? GetHumanPlayer() =>
            game.GamePlayers.FirstOrDefault(player => player is { IsActive: true, Type: HXPlayerType.Default })
            ?? game.FirstPlayerOnceOver();

        public List<HXPlayer> GetActivePlayers() => [.. game.GamePlayers.Where(player => player.IsActive)];

        /// <summary>The player's team, itself included.</summary>
        public List<HXPlayer> GetTeammatesForPlayer(HXPlayer player) =>
            [.. game.GamePlayers.Where(other => other.Team == player.Team)];

        public List<HXPlayer> GetActiveOpponentsForPlayer(HXPlayer player) =>
            [.. game.GamePlayers.Where(other => other.IsActive && other.Team != player.Team)];

        public int GetChaosPowerCount() =>
            game.GamePlayers.Count(player => player.GetUsablePower() == HXPowerType.Chaos);

        public int GetIncomeForPlayer(HXPlayer player) =>
            game.GetStructuresForPlayer(player).Sum(owned => HXRules.GetIncomeForStructure(owned.StructureType));

        /// <summary>Whether a player who is still in the match has just lost its last HQ or its last unit.</summary>
        public bool CheckDefeatState(HXGameDefeatCondition condition, HXPlayer player) =>
            player is { IsActive: true, Team: not HXTeam.TeamN } && condition switch
            {
                HXGameDefeatCondition.HQCaptured => game.GetHQForPlayer(player) is null,
                HXGameDefeatCondition.ArmyDestroyed => game.GetUnitsForPlayer(player).Count == 0,
                _ => false,
            };

        HXPlayer? FirstPlayerOnceOver() =>
            game is { GameState: HXGameState.GameOver, GamePlayers: [var first, ..] } ? first : null;
    }
}
