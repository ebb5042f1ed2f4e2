namespace Hexfront.Model.Rules;

/// <summary>The stage that a match has reached.</summary>
public enum HXGameState
{
    GameWaitingStart,
    GameInProgress,
    GameOver,
}
