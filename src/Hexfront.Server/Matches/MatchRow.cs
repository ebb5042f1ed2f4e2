namespace Hexfront.Server.Matches;

/// <summary>A match's row as it is stored, column by column, so that two reads of it can be compared.</summary>
sealed record MatchRow(
    string Id,
    string OwnerId,
    int Tag,
    int Status,
    string CurrentPlayer,
    long Version,
    string Summary,
    int Width,
    int Height,
    int TurnNumber,
    int LastEventId,
    int TurnEndEventId,
    long UpdatedAt)
{
    public Match ToMatch() => new(Id, JsonMapper.FromJson<HXGameConfig>(Summary), (Width, Height))
    {
        Status = (MatchStatus)Status,
        CurrentPlayer = CurrentPlayer,
        Version = Version,
        TurnNumber = TurnNumber,
        LastEventId = LastEventId,
        TurnEndEventId = TurnEndEventId,
        UpdatedAt = UpdatedAt,
    };
}
