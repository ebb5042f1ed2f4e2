namespace Hexfront.Model.Records;

/// <summary>The state of a player's slot.</summary>
public enum HXPlayerConfigStatus
{
    Open,
    Filled,
    Closed,
    Quit,
    Invited,
    Accepted,
    Declined,
}
