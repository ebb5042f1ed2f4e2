using Hexfront.Battle.Contracts;

namespace Hexfront.BattleHud.Common;

/// <summary>What the panels must not tell the viewer.</summary>
public static class FogSecrets
{
    /// <summary>Whether the fog hides a player's money, charges and number of units.</summary>
    public static bool KeepsSecrets(this IBattleRequests view, HXPlayer player) =>
        view.Game.FogOfWar && player.Team != view.ActivePlayer.Team;
}
