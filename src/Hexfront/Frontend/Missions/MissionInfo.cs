/*
 * Shows a mission's title, picture, medal and scores in a drawer, with buttons to go back or to
 * play. The constructor lays out the widgets once, and UpdateMissionInfo fills them for a mission
 * or for none. Playing itself is left to the forward action that the constructor receives.
 */
using System.Globalization;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Missions;

/// <summary>The drawer of a mission screen: the chosen mission's map and scores, and the ways on and back.</summary>
sealed class MissionInfo : Column
{
    static readonly TextStyle TitleStyle = Theme.Heading.Sized(44).In(Theme.Violet) with { LineHeight = 1.05f };

    readonly string totalFormat;
    readonly Label title = new("", TitleStyle) { Name = "MissionTitle" };
    readonly Widget map = new();
    readonly Icon medal = new(MissionLooks.UnplayedSprite, 104);
    readonly Label total = new("", Theme.Title.Sized(42)) { Name = "MissionScoreTotal" };
    /// <summary>
    /// Filled by the Detail calls in the constructor. Each label is kept with the function that
    /// reads its number, so a new row needs no change in UpdateMissionInfo.
    /// </summary>
    readonly List<(Label Label, Func<MissionScore, int> Read)> details = [];
    readonly Button forwardButton;

    /// <param name="totalFormat">How the total score is written.</param>
    /// <param name="back">Leaves the screen.</param>
    /// <param name="forward">Plays the mission.</param>
    public MissionInfo(string totalFormat, Action back, Action forward) : base(12)
    {
        (this.totalFormat, Padding) = (totalFormat, 24);
        forwardButton = new Button("PLAY", forward, Theme.Confirm, "Icon_Play") { Name = "ForwardButton" };
        var result = new Column(Theme.SmallGap) { medal, new Box(Theme.SpaceLight, 24) { total }.Tall(56) }
            .At(Anchor.Center).Wide(112);
        var summary = new Row(Theme.SmallGap) { map.Growing(), result };
        var scores = new Column(Theme.Outline)
        {
            new Divider("YOUR BEST").Responsive((heading, landscape) => heading.Active = landscape),
            Detail("Icon_Day", "Days", score => score.Days),
            Detail("Icon_Attack", "Power", score => score.PowerScore),
            Detail("Icon_Shield", "Skill", score => score.SkillScore),
            Detail("Icon_Timer", "Speed", score => score.SpeedScore),
        };
        this.Holding(
            title,
            new Column(12) { summary.Growing(1.05f), scores.Growing() }.TurningInPortrait().Growing(),
            new Row(Theme.Gap) { new IconButton("Icon_Back", back).Named("BackButton"), forwardButton.Growing() });
        // The title's height ranges from 56 to 96 in landscape, and is held at 56 in portrait.
        this.Responsive((_, landscape) => title.AtLeast(height: 56).AtMost(height: landscape ? 96 : 56));
    }

    public void UpdateMissionInfo(HXMission? mission)
    {
        // Without a mission a default score takes its place, so the lines below serve both cases
        // and no numbers of the last mission remain.
        var score = mission?.Score ?? default;
        title.Text = mission is null ? "Select A Mission" : mission.MissionName ?? "";
        total.Text = score.TotalScore.ToString(totalFormat, CultureInfo.InvariantCulture);
        total.Color = mission?.ScoreColor ?? HXUtility.GetGameColor(GameColor.LightGrey);
        medal.SpriteName = mission?.MedalSprite ?? MissionLooks.UnplayedSprite;
        // Only the caption changes, as the button runs the same action either way. The saved game
        // is looked for on each call, so the caption is as fresh as the last update.
        forwardButton.Text = mission is not null && MissionDesk.HasSavedGame(mission) ? "RESUME" : "PLAY";
        foreach (var (label, read) in details)
        {
            label.Text = $"{read(score)}";
        }

        // The old picture has to go first, or pictures would pile up in the same widget.
        map.DestroyChildren();
        // The cast gives both sides of the ?? a common type. With no mission, a red leader fills
        // the place of the map.
        map.Add((Widget?)mission?.CreateMinimap() ?? new LeaderWindow(HXPlayerColor.Red, Theme.Lilac));
    }

    Box Detail(string icon, string caption, Func<MissionScore, int> read)
    {
        // The name is built from the caption, as in MissionScoreDays, so rewording a caption also
        // renames its label.
        var value = new Label("", Theme.Subheading.Right()) { Name = $"MissionScore{caption}" };
        details.Add((value, read));
        var row = new Row(12) { new Icon(icon, 32, Theme.Violet), new Label(caption, Theme.Strong).Growing(), value };
        return new Box(Theme.PaperShade, 12) { row }.Padded((Theme.Gap, 0)).Growing();
    }
}
