namespace Hexfront.Model.Events;

/// <summary>The steps in the flow of turns and the ways a match ends.</summary>
public enum HXTurnEventType
{
    Start,
    End,
    GameStartTurn,
    PlayerDefeated,
    PlayerLost,
    PlayerWon,
    GameOver,
}
