/*
 * Shows how many missions were won with each medal, and fills a bar by what those medals are
 * worth. The constructor makes one label for each medal, and UpdateProgressBar rewrites the labels
 * and the bar from the missions it is given, keeping nothing from an earlier call.
 */
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Missions;

/// <summary>Counts the medals won, beside a bar that only platinum in every mission fills.</summary>
public sealed class MedalTally : Card
{
    const int PlatinumWorth = (int)MissionMedal.Platinum + 1;

    readonly Dictionary<MissionMedal, Label> counts = [];
    readonly ProgressBar bar = new() { Name = "ProgressBarFilled" };

    public MedalTally()
    {
        var row = new Row(Theme.SmallGap);
        foreach (var medal in Enum.GetValues<MissionMedal>().Reverse())
        {
            counts[medal] = new Label("", Theme.Title.Sized(36).Left()).Named($"Medal{medal}Count").Wide(48);
            row.Add(new Row { new Icon(medal.PlainSpriteName, 64).Margined((0, 0, Theme.Outline, 0)), counts[medal] });
        }

        (Color, Height, Padding) = (Theme.Slate, 88, (Theme.Gap, Theme.Outline, 24, Theme.Outline + Slab.Depth));
        Content = row.Holding(bar.Growing());
    }

    public void UpdateProgressBar(IReadOnlyList<HXMission> missions)
    {
        var won = missions.Where(mission => mission.IsWon).Select(mission => mission.GetMissionMedal()).ToList();
        foreach (var (medal, label) in counts)
        {
            label.Text = $"{won.Count(each => each == medal):00}";
        }

        // Missions not won add nothing to the sum but still count in the divisor. Max keeps an
        // empty list from dividing by zero, which leaves the bar at 0.
        bar.FillAmount = (float)won.Sum(medal => (int)medal + 1) / (PlatinumWorth * Math.Max(missions.Count, 1));
    }
}
