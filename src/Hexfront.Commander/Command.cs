namespace Hexfront.Commander;

/// <summary>The events of one action, such as a move and the attack that it prepares.</summary>
sealed record Command(params IReadOnlyList<HXGameEvent> Events)
{
    /// <summary>A step has changed only its plans, as by giving up on a unit, and wants to be run again.</summary>
    public static Command Rethink { get; } = new();
}
