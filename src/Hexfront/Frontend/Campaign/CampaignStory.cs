using Hexfront.Model.Events;
using Hexfront.Model.Records;
using static Hexfront.Model.Events.DialogEntry;

namespace Hexfront.Frontend.Campaign;

/// <summary>The conversations that take place on the campaign map.</summary>
public static class CampaignStory
{
    public const DialogEntry Introduction = Line46;

    /// <summary>The credits follow it.</summary>
    public const DialogEntry Finale = Line106;

    /// <summary>A row for each sector, and in it an entry for each mission.</summary>
    static readonly DialogEntry[][] Aftermaths =
    [
        [Line47, Line48, Line51, Line49],
        [None, Line80, None, Line81],
        [None, Line82, Line85, Line88],
        [Line89, Line96, Line97, Line109],
        [Line113, Line114, Line103, Finale],
    ];

    /// <summary>What is said once a mission has been won, or <see cref="None"/>.</summary>
    public static DialogEntry After(HXMission mission) =>
        Aftermaths.ElementAtOrDefault(mission.MissionGroup - 1)?.ElementAtOrDefault(mission.MissionNumber - 1) ?? None;
}
