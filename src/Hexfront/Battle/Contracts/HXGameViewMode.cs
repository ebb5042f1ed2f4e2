namespace Hexfront.Battle.Contracts;

/// <summary>Whether the match on the screen is being played, or shown one recorded event at a time.</summary>
public enum HXGameViewMode { Loading, Live, Replay }
