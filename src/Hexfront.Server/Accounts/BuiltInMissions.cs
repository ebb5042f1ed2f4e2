using System.Collections.Frozen;

namespace Hexfront.Server.Accounts;

/// <summary>The missions that every copy of the game has, by id: the only ones whose results the server keeps.</summary>
static class BuiltInMissions
{
    static readonly FrozenDictionary<string, HXMission> ById = Enum.GetValues<MissionCategory>()
        .Select(category => $"Config/{category}Missions.json")
        .Where(BuiltInData.Exists)
        .SelectMany(path => JsonMapper.FromJson<Dictionary<string, HXMission>>(BuiltInData.ReadText(path)).Values)
        .ToFrozenDictionary(mission => mission.GetMissionId());

    public static HXMission? Find(string category, int group, int number) =>
        ById.GetValueOrDefault($"{category}-{group}-{number}");
}
