using System.Collections.ObjectModel;

namespace Hexfront.Model.Events;

/// <summary>A turn starts or ends, a player's match is decided, or the match is over.</summary>
public sealed class HXTurnEvent : HXGameEvent
{
    public HXTurnEvent(HXTurnEventType turnEventType, int playerNumber, bool skipTurn = false)
        : base(playerNumber) => (TurnEventType, SkipTurn) = (turnEventType, skipTurn);

    internal HXTurnEvent(JsonMembers json)
        : base(json) => TurnEventType = json.GetEnum<HXTurnEventType>("TurnEventType");

    public override HXGameEventType EventType => HXGameEventType.TurnEvent;

    public HXTurnEventType TurnEventType { get; }

    /// <summary>Whether an end closes the turn without passing it on. It is not stored.</summary>
    public bool SkipTurn { get; }

    public bool StartsTurn => TurnEventType is HXTurnEventType.Start or HXTurnEventType.GameStartTurn;

    /// <summary>After a start, what each of the player's units on one of its structures was given.</summary>
    public IReadOnlyDictionary<HXUnit, SupplyType> Supplies { get; private set; } =
        ReadOnlyDictionary<HXUnit, SupplyType>.Empty;

    /// <summary>Whether a start only ran the upkeep of a skipped player.</summary>
    internal bool OutOfTurn { get; private set; }

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.WriteEnum("TurnEventType", TurnEventType);
        json.Write("PlayerNumber", PlayerNumber);
    }

    public override string ToString() => $"Event: HXTurnEvent TurnEventType: {TurnEventType}";

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        switch (TurnEventType)
        {
            case HXTurnEventType.GameStartTurn:
                HXDataException.ThrowUnless(game.GamePlayers.Count > 0, "The game has no players.");
                game.GameState = HXGameState.GameInProgress;
                game.PutOnDeck(game.GamePlayers[0]);
                game.GetStartingVisionForPlayers();
                Supplies = game.StartTurnForPlayer(game.CurrentPlayer);
                break;
            case HXTurnEventType.Start:
                OutOfTurn = player != game.CurrentPlayer;
                game.GetVisionForPlayer(player);
                Supplies = game.StartTurnForPlayer(player);
                break;
            case HXTurnEventType.End:
                game.GetVisionForTeamPlayers(player);
                game.EndTurnForPlayer(player, SkipTurn);
                break;
            case HXTurnEventType.PlayerDefeated:
                player.GameOutcome = HXPlayerGameOutcome.Defeated;
                break;
            case HXTurnEventType.PlayerLost:
                player.GameOutcome = HXPlayerGameOutcome.Lost;
                break;
            case HXTurnEventType.PlayerWon:
                player.GameOutcome = HXPlayerGameOutcome.Won;
                break;
            case HXTurnEventType.GameOver:
                game.GameState = HXGameState.GameOver;
                break;
        }
    }
}
