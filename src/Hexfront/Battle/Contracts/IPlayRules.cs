namespace Hexfront.Battle.Contracts;

/// <summary>
/// What the parts of a battle ask of the rules of play, which depend on where the match is kept: whose turn the viewer
/// sees, and what the viewer may do in it.
/// </summary>
internal interface IPlayRules
{
    /// <summary>Whether the turn that is being played belongs to the viewer.</summary>
    bool IsViewersTurn { get; }

    /// <summary>False for someone who only watches the match.</summary>
    bool MayPlay { get; }

    bool MayEndTurn { get; }

    bool MayUndo { get; }

    /// <summary>Whether turns of an online match are followed as they happen, and not replayed afterwards.</summary>
    bool HasLiveTurns { get; }
}
