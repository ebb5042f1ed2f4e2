namespace Hexfront.Frontend.Teams;

/// <summary>One army's seat on the team picker.</summary>
public sealed class TeamPickerPlayerSlot(HXPlayerColor color)
{
    public HXPlayerColor PlayerColor { get; } = color;

    /// <summary>Null or empty while the seat is open.</summary>
    public string? PlayerId { get; set; }

    public string? PlayerName { get; set; }

    /// <summary>Whether players can be seated and sent away.</summary>
    public bool Mutable { get; init; }

    /// <summary>Whether the seat can be handed to the computer.</summary>
    public bool AllowTypeToggle { get; init; }

    /// <summary>The place in the turn order, from 1.</summary>
    public int PlayerNumber { get; set; } = (int)color;

    public HXTeam Team { get; set; } = (HXTeam)color;

    public HXPlayerType PlayerType { get; set; }

    public bool IsFilled => !string.IsNullOrEmpty(PlayerId);
}
