/*
 * Turns the posts of a loaded hub into rows, read from either the social or the global half of the
 * content. Show keeps the content and draws it; the social toggle later calls the same UpdateFeed,
 * so switching needs no new request. A row ends in a play button only if its turn can be watched,
 * and in a plain icon otherwise.
 */
using Hexfront.Backend.Contract;
using Hexfront.Online.Service;
using Hexfront.Online.Views;
using Hexfront.Ui;

namespace Hexfront.Online.Tags;

/// <summary>What has lately happened in a tag's matches.</summary>
sealed class FeedSection : HubSection
{
    readonly Action<TurnKey>? watch;
    HubContent? content;

    /// <param name="watch">Null when the tag's turns are not to be watched.</param>
    public FeedSection(Action<TurnKey>? watch) : base("FEED", "Icon_Feed")
    {
        this.watch = watch;
        AddSocialToggle(UpdateFeed);
    }

    public void Show(HubContent hub)
    {
        content = hub;
        UpdateFeed();
    }

    void UpdateFeed()
    {
        // The toggle can be clicked before the hub has loaded. The spinner or the failure notice
        // then stays.
        if (content is null)
        {
            return;
        }

        Show(
            (IsSocialOn ? content.Social : content.Global).Posts.Select(Post),
            IsSocialOn ? "No news of you or your friends yet." : "No news yet. Great turns and victories appear here.");
    }

    PlayerRow Post(FeedPost post)
    {
        var row = new PlayerRow(post.Content, post.Players is [.., var last] ? last.PictureUrl : null).Named("Post");
        row.Caption.Style = Theme.Body.Sized(26) with { LineHeight = 1.2f };
        // A turn without a number, or any turn while watch is null, goes to the else branch and
        // keeps the attack icon.
        if (post is { PostType: PostType.Turn, TurnNumber: { } number } && watch is not null)
        {
            var turn = new TurnKey(post.OwnerId, post.MatchId, number);
            row.Add(new IconButton("Icon_Play", () => watch(turn), Theme.Primary, Theme.FieldHeight))
                .Named("PlayButton");
        }
        else
        {
            var icon = post.PostType == PostType.Turn ? "Icon_Attack" : "Icon_Challenge";
            row.Add(new Icon(icon, Theme.FieldHeight, Theme.MutedInk).Padded(12));
        }

        return row;
    }
}
