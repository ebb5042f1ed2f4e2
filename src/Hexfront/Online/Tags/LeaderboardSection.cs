/*
 * Shows one leaderboard of a loaded hub at a time, with places, scores and medals. Show keeps the
 * content and returns to the first board. The swap button steps the index, the social toggle
 * changes which half of the content is read, and both redraw through UpdateLeaderboard. That
 * method brings the index back into range, so SwitchLeaderboard may leave it past the end.
 */
using System.Text.RegularExpressions;
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Online.Service;
using Hexfront.Online.Views;
using Hexfront.Ui;

namespace Hexfront.Online.Tags;

/// <summary>A tag's leaderboards, one at a time.</summary>
sealed partial class LeaderboardSection : HubSection
{
    const float RankWidth = 56;

    static readonly string[] Medals = ["Medal_Gold", "Medal_Silver", "Medal_Bronze"];

    HubContent? content;
    int currentLeaderboardIndex;

    public LeaderboardSection() : base("Leaderboard", "Icon_Leaderboard")
    {
        AddToHeader(new IconButton("Icon_Swap", SwitchLeaderboard, Theme.Dark, Theme.FieldHeight)
        {
            Name = "LeaderboardSwitchButton",
            Sound = SoundEffect.UI_CONFIRM,
        });
        AddSocialToggle(UpdateLeaderboard);
    }

    public void Show(HubContent hub)
    {
        (content, currentLeaderboardIndex) = (hub, 0);
        UpdateLeaderboard();
    }

    static PlayerRow Entry(GlobalScore score, int index)
    {
        var row = new PlayerRow(score.Name, score.PictureUrl);
        row.Insert(0, new Label($"{index + 1}.", Theme.Subheading.Right().In(Theme.MutedInk)).Wide(RankWidth));
        row.Add(new Label($"{score.Score}", Theme.Subheading.Sized(36).In(Theme.Violet)));
        // The lookup gives null from the fourth place on, where indexing would throw.
        row.Add(new Icon(Medals.ElementAtOrDefault(index), 64));
        if (index == 0)
        {
            row.Color = Theme.Gold.MixedWith(Theme.Paper, 0.6f);
        }

        return row;
    }

    /// <summary>
    /// Finds a capital that follows a lower-case letter, so that "WeeklyWins" is shown as "Weekly
    /// Wins". A run of capitals stays whole.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])([A-Z])")]
    private static partial Regex WordStart();

    void SwitchLeaderboard()
    {
        currentLeaderboardIndex++;
        UpdateLeaderboard();
    }

    void UpdateLeaderboard()
    {
        if (content is null)
        {
            return;
        }

        var boards = (IsSocialOn ? content.Social : content.Global).Leaderboards;
        // With three boards, index 3 wraps to 0. The toggle can also lead here, if the other half
        // has fewer boards.
        if (currentLeaderboardIndex >= boards.Count)
        {
            currentLeaderboardIndex = 0;
        }

        // Null when there are no boards at all; the title then stays as it was and the notice
        // appears.
        var board = boards.ElementAtOrDefault(currentLeaderboardIndex);
        Title.Text = board is null ? Title.Text : WordStart().Replace(board.LeaderboardTitle, " $1");
        Show(board?.Leaderboard.Select(Entry) ?? [], "Nobody is ranked yet. The top spot is up for grabs.");
    }
}
