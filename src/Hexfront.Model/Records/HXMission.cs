namespace Hexfront.Model.Records;

/// <summary>
/// The definition of a mission with the player's progress in it. The order of the properties is part of the mission
/// lists, which are in the form of <see cref="JsonMapper"/>.
/// </summary>
public sealed record HXMission()
{
    const int MissionsPerGroup = 4;
    const int GroupSortingWeight = 10;
    const int SilverScore = 150;
    const int GoldScore = 225;
    const int PlatinumScore = 275;

    public HXMission(string? missionName, int missionNumber, MapCategory mapSource, MissionCategory missionCategory)
        : this()
    {
        (MissionName, MissionNumber) = (missionName, missionNumber);
        (MapSource, MissionCategory) = (mapSource, missionCategory);
    }

    /// <summary>The total scores that earn silver, gold and platinum.</summary>
    public static IReadOnlyList<int> MedalScores { get; } = [SilverScore, GoldScore, PlatinumScore];

    public bool Unlocked { get; set; }

    /// <summary>Whether a mission screen has presented the recorded outcome.</summary>
    public bool Completed { get; set; }

    public MissionCategory MissionCategory { get; set; }

    public string? MissionName { get; set; }

    /// <summary>The group, from 1; in the campaign, the sector.</summary>
    public int MissionGroup { get; set; }

    public int MissionNumber { get; set; }

    /// <summary>The day by which to win for the full speed score.</summary>
    public int Day { get; set; }

    // The lists carry these three; the scores that count are those of Score.
    public int PowerScore { get; set; }

    public int SkillScore { get; set; }

    public int SpeedScore { get; set; }

    /// <summary>The best result so far.</summary>
    public MissionScore Score { get; set; }

    public MapCategory MapSource { get; set; }

    public string? MapId { get; set; }

    public string? EntityId { get; set; }

    /// <summary>How the attempt that gave <see cref="Score"/> ended.</summary>
    public HXPlayerGameOutcome GameOutcome { get; set; }

    public bool Powers { get; set; }

    public bool FogOfWar { get; set; }

    public bool UndoMove { get; set; } = true;

    public int SortingNumber => MissionNumber + GroupSortingWeight * MissionGroup;

    /// <summary>The colour of the computer's army: blue at first, then one of its own for each later sector.</summary>
    public static HXPlayerColor GetEnemyColor(int missionGroup) =>
        (HXPlayerColor)missionGroup is >= HXPlayerColor.Orange and <= HXPlayerColor.Purple and var own
            ? own
            : HXPlayerColor.Blue;

    public string GetMissionId() => Id(MissionGroup, MissionNumber);

    public string GetNextMissionId() =>
        MissionNumber == MissionsPerGroup ? Id(MissionGroup + 1, 1) : Id(MissionGroup, MissionNumber + 1);

    public MissionMedal GetMissionMedal() => Score.TotalScore switch
    {
        _ when MissionCategory == MissionCategory.Puzzle =>
            GameOutcome == HXPlayerGameOutcome.Won ? MissionMedal.Platinum : MissionMedal.Bronze,
        >= PlatinumScore => MissionMedal.Platinum,
        >= GoldScore => MissionMedal.Gold,
        >= SilverScore => MissionMedal.Silver,
        _ => MissionMedal.Bronze,
    };

    string Id(int group, int number) => $"{MissionCategory}-{group}-{number}";
}
