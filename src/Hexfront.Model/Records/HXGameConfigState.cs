namespace Hexfront.Model.Records;

/// <summary>How far the set-up of a match has come.</summary>
public enum HXGameConfigState
{
    NotConfigured,
    InProgress,
    Completed,
}
