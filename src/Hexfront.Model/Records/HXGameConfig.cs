using static Hexfront.Model.Pieces.HXPlayerColor;
using static Hexfront.Model.Pieces.HXTeam;

namespace Hexfront.Model.Records;

/// <summary>
/// The set-up of a match. In the form of <see cref="JsonMapper"/> it is an entry of the local games list and the
/// summary of an online match, so the order of its properties is part of those formats.
/// </summary>
public sealed class HXGameConfig
{
    public HXGameConfigState State { get; set; }

    /// <summary>Whether the match is yet to be created, and not one to be loaded.</summary>
    public bool NewGame { get; set; } = true;

    public string GameId { get; set; } = "default";

    public string OwnerId { get; set; } = "default";

    public string MapId { get; set; } = "Map-bxmJfduu";

    public string MapName { get; set; } = "Map-lGfuwC42";

    public MapCategory MapCategory { get; set; } = MapCategory.PlayerMade;

    public HXPlayMode PlayMode { get; set; }

    public HXGameType GameType { get; set; }

    public int PlayerCount { get; set; } = 2;

    public List<HXPlayerConfig> PlayerConfigs { get; set; } = [];

    public int Day { get; set; }

    /// <summary>When the match was last saved, in seconds since 1970.</summary>
    public uint LastModified { get; set; }

    public HXAutoMatchType AutoMatchType { get; set; } = HXAutoMatchType.None;

    public bool FogOfWar { get; set; } = true;

    public bool Powers { get; set; } = true;

    public bool UndoMove { get; set; } = true;

    public HXTurnMode TurnMode { get; set; }

    public MissionCategory MissionCategory { get; set; }

    /// <summary>Carried by the JSON form; nothing sets or reads it.</summary>
    public string? SteamSession { get; set; }

    /// <summary>Forgets the players and options of the last match.</summary>
    public void Reset()
    {
        PlayerConfigs.Clear();
        FogOfWar = false;
        Powers = true;
        UndoMove = true;
        AutoMatchType = HXAutoMatchType.None;
        GameType = HXGameType.Custom;
        TurnMode = HXTurnMode.Standard;
    }

    public void CreatePlayerConfigSlots() => PlayerConfigs =
    [
        .. Enumerable.Range(1, Math.Max(PlayerCount, 0))
            .Select(number => new HXPlayerConfig { Number = number, Color = (HXPlayerColor)number }),
    ];

    public void JoinPlayerConfigSlot(
        string playerId, HXTeam team, int playerNumber, string? playerName, HXPlayerColor color, HXPlayerType type)
    {
        foreach (var slot in PlayerConfigs.Where(slot => slot.Number == playerNumber))
        {
            slot.PlayerId = playerId;
            slot.Team = team;
            slot.Name = playerName;
            slot.PlayerType = type;
            slot.Color = color;
            slot.Status = HXPlayerConfigStatus.Filled;
        }
    }

    /// <summary>Gives the four slots of a four-army match new teams and a new turn order.</summary>
    public void ChangeMatchType(HXAutoMatchType matchType)
    {
        (HXPlayerColor Color, HXTeam Team)[] seats = matchType switch
        {
            HXAutoMatchType.TwoVersusTwo => [(Red, TeamA), (Orange, TeamB), (Green, TeamB), (Blue, TeamA)],
            HXAutoMatchType.FFA => [(Red, TeamA), (Blue, TeamB), (Orange, TeamC), (Green, TeamD)],
            _ => [],
        };
        var slots = seats.Select(seat => GetPlayerConfig(seat.Color)).OfType<HXPlayerConfig>().ToList();
        if (slots.Count != seats.Length || slots.Count != PlayerConfigs.Count)
        {
            return;
        }

        foreach (var (index, slot) in slots.Index())
        {
            (slot.Number, slot.Team) = (index + 1, seats[index].Team);
        }

        PlayerConfigs = slots;
    }

    public HXPlayerConfig? GetPlayerConfig(HXPlayerColor color) => PlayerConfigs.Find(slot => slot.Color == color);

    public HXPlayerConfig? GetPlayerConfig(string playerId) => PlayerConfigs.Find(slot => slot.PlayerId == playerId);

    public HXPlayerConfig? GetFirstPlayer() => PlayerConfigs.Find(slot => slot.Number == 1);

    public void RemoveEmptyConfigSlots() => PlayerConfigs.RemoveAll(slot => slot.Status == HXPlayerConfigStatus.Open);

    public bool IsValidGame() => GameType switch
    {
        HXGameType.Custom => PlayerConfigs.Count(slot => slot.IsValidPlayer()) == PlayerCount,
        HXGameType.AutoMatch => true,
        _ => false,
    };

    public string GetInitialMatchSummaryJson() => JsonMapper.ToJson(this);

    public string GetInvitedPlayersJson() => JsonMapper.ToJson(
        PlayerConfigs.Where(slot => slot.IsValidPlayer()).Select(slot => new { platform = "BC", id = slot.PlayerId }));

    public void CreateDefaultHumanVersusCPUGame(HXPlayerColor cpuColor)
    {
        CreatePlayerConfigSlots();
        Seat(1, TeamA, Red, HXPlayerType.Default);
        Seat(2, TeamB, cpuColor, HXPlayerType.CPU);

        void Seat(int number, HXTeam team, HXPlayerColor color, HXPlayerType type) => JoinPlayerConfigSlot(
            HXPlayerConfig.LocalPlayerId, team, number, HXUtility.GetTeamNameForPlayerColor(color), color, type);
    }

    public override string ToString() =>
        $"HXGameConfig - {GameType} {PlayMode} {PlayerCount} {MapCategory} {NewGame} {MapId} {GameId} "
        + GetInitialMatchSummaryJson();
}
