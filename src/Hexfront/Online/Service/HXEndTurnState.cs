namespace Hexfront.Online.Service;

/// <summary>What became of the last state that was submitted.</summary>
public enum HXEndTurnState
{
    Default,
    Saving,
    Success,
    Failure,
}
