namespace Hexfront.Model.Records;

/// <summary>One player's slot in the set-up of a match.</summary>
public sealed class HXPlayerConfig
{
    /// <summary>The id of every player on this device.</summary>
    public const string LocalPlayerId = "Local";

    /// <summary>The player's place in the turn order, from 1.</summary>
    public int Number { get; set; }

    public HXTeam Team { get; set; }

    public int Money { get; set; }

    public int Power { get; set; }

    public string? Name { get; set; }

    public HXPlayerColor Color { get; set; }

    /// <summary>An online player's profile id, or <see cref="LocalPlayerId"/>.</summary>
    public string PlayerId { get; set; } = "0";

    public int LastEventIdViewed { get; set; }

    public int LastTurnSaveViewed { get; set; }

    public HXPlayerType PlayerType { get; set; }

    public HXPlayerConfigStatus Status { get; set; }

    public HXPlayerGameOutcome GameOutcome { get; set; }

    public bool IsValidPlayer() => Status == HXPlayerConfigStatus.Filled;

    public override string ToString() => $"HXPlayerConfig - {Name} {Number} {Team} {Status}";
}
