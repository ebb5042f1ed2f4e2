/*
 * Builds the hub of the chosen tag: a scrolling column with a banner and four sections, and a
 * drawer with shortcuts, back and play. The sections exist before their data. The constructor ends
 * by starting two requests, one for maps, feed and leaderboards and one for the turn of the day,
 * so either can fail without the other. The turn of the day is replayed straight from what was
 * loaded, while a turn from the feed is fetched first; both end in LaunchReplay.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Frontend;
using Hexfront.Online.Service;
using Hexfront.Ui;

namespace Hexfront.Online.Tags;

/// <summary>One tag's home: its maps, turn of the day, feed and leaderboards, and the way into a match.</summary>
public sealed class TagMatchHubScene : HXScene
{
    const float PortraitDrawerHeight = 200;
    const float ScrollSeconds = 0.65f;

    /// <summary>The room that is left above a section when it is scrolled to.</summary>
    const float ScrollMargin = 35;

    static readonly ButtonForm PortraitForm = new(152, 26, 52, 6, Axis.Vertical);
    static readonly ButtonForm LandscapeForm = new(168, 26, 64, 12, Axis.Vertical);

    /// <summary>
    /// Read from the game config while the scene is being built, so the tag must have been chosen
    /// before the scene is loaded.
    /// </summary>
    readonly MatchTag tag = MatchTag.Chosen;
    readonly MapsSection maps = new();
    readonly TurnOfTheDaySection turnOfTheDay;
    readonly FeedSection feed;
    readonly LeaderboardSection leaderboard = new();
    readonly ScrollView scrollView;
    Tween? scrolling;

    public TagMatchHubScene()
    {
        // Under fog both sections get null in place of a callback, and that is what keeps them
        // from offering a replay.
        turnOfTheDay = new TurnOfTheDaySection(tag.HasFog ? null : LaunchReplay);
        feed = new FeedSection(tag.HasFog ? null : FeedPostSelected);
        var banner = new Card { new TagCard(tag).With(card => card.Fit(isTall: App.IsDesktopPlatform)) }
            .Padded(TagCard.CardEdge).Tall(App.IsMobilePlatform ? 168 : 224);
        scrollView = new ScrollView(new Column(24) { banner, maps, turnOfTheDay, feed, leaderboard }
            .Padded((24, App.IsMobilePlatform ? 24 : 70)));

        Add(StarBackground.WithPlanets());
        Add(UniversalMenu.Standard(new Widget { scrollView }, new Widget { Drawer() }, PortraitDrawerHeight))
            .FramedContentWidth = TitledPage.FramedWidth;
        LoadHubData();
    }

    static void LaunchReplay(PostedTurn turn)
    {
        Audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        Online.LoadHXMatch(turn);
        App.LoadSceneInstant(SceneNames.Game);
    }

    static void ExitHub()
    {
        App.LoadScene(SceneNames.TagMatchScreen);
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
    }

    /// <summary>
    /// Creates each button once and lets the callback rearrange them. Landscape stacks everything,
    /// with the shortcuts in two columns; portrait sets all in one row, with grow factors of 4 for
    /// the shortcuts, 1.2 for play and 1 for back. What is set for one orientation must be set for
    /// the other too, or it would linger after a turn.
    /// </summary>
    Column Drawer()
    {
        var sections = new Grid(2, Theme.Gap)
        {
            Shortcut("MAPS", "MAPS", "Icon_Map", maps).Named("MapsButton"),
            Shortcut("TURN OF THE DAY", "TURN", "Icon_Star", turnOfTheDay).Named("TurnOfTheDayButton"),
            Shortcut("FEED", "FEED", "Icon_Feed", feed).Named("FeedButton"),
            Shortcut("LEADERBOARD", "RANKS", "Icon_Leaderboard", leaderboard).Named("LeaderboardButton"),
        }.At(Anchor.Across);
        var back = new Button("BACK", ExitHub, icon: "Icon_Back").Named("BackButton");
        var play = new Button("PLAY", new Matchmaking(tag, this).StartGameWithTag, Theme.Confirm, "Icon_Play");
        var title = new Label(tag.DisplayName, Theme.Heading.In(Theme.Violet));
        return new Column { Justify = Align.Center }.Responsive((drawer, landscape) =>
        {
            // Back comes last in landscape. In portrait it follows the title, which is hidden
            // there, and so stands first.
            drawer.Holding(landscape ? [title, sections, play, back] : [title, back, sections, play]);
            (drawer.Axis, sections.Count) = landscape ? (Axis.Vertical, 2) : (Axis.Horizontal, sections.Items.Count);
            drawer.Gap = sections.Gap = landscape ? Theme.Gap : Theme.SmallGap;
            (drawer.Padding, title.Active) = (landscape ? 24 : Theme.Gap, landscape);
            (sections.Grow, play.Grow, back.Grow) = landscape ? (0, 0, 0) : (sections.Items.Count, 1.2f, 1);
            (play.Named("ForwardButton").Form, back.Form) =
                landscape ? (ButtonForm.Large, ButtonForm.Regular) : (PortraitForm, PortraitForm);
        });
    }

    /// <summary>
    /// Caption and form change together, so "LEADERBOARD" is cut to "RANKS" when the portrait form
    /// is used.
    /// </summary>
    Button Shortcut(string caption, string shortCaption, string icon, Widget section) =>
        new Button(caption, () => ScrollTo(section), icon: icon) { Sound = SoundEffect.UI_CONFIRM }
            .Responsive((button, landscape) =>
                (button.Text, button.Form) = landscape ? (caption, LandscapeForm) : (shortCaption, PortraitForm));

    void LoadHubData()
    {
        // A failure marks just the sections that its own request would have filled.
        Online.GetHubData(tag.Type, Show, _ => ShowFailure(maps, feed, leaderboard), owner: this);
        Online.LoadTurnOfTheDay(tag.Type, turnOfTheDay.Show, _ => ShowFailure(turnOfTheDay), owner: this);

        static void ShowFailure(params List<HubSection> sections) => sections.ForEach(section => section.ShowFailure());
    }

    void Show(HubContent hub)
    {
        maps.Show(hub.Maps);
        feed.Show(hub);
        leaderboard.Show(hub);
    }

    /// <summary>
    /// A feed post carries only the key of its turn, so the turn has to be fetched before
    /// LaunchReplay can take it. A failure leaves the player in the hub with an alert.
    /// </summary>
    void FeedPostSelected(TurnKey turn) => Online.GetTurnReplay(
        turn.OwnerId,
        turn.MatchId,
        turn.TurnNumber,
        LaunchReplay,
        failure => App.ShowAlert($"The turn could not be loaded. {failure.Error}"),
        owner: this);

    void ScrollTo(Widget section)
    {
        // The last sections may not be able to reach the top. One at y = 900 aims for 865, but
        // stops at 700 if that is the furthest scroll.
        var target = Math.Min(section.Position.Y - ScrollMargin, scrollView.MaxScroll);
        // Two tweens would both set the scroll position, so the earlier one is stopped before the
        // next sets out from where the view is now.
        scrolling?.Stop();
        scrolling = this.Tween().To(() => scrollView.Scroll, scrollView.ScrollTo, target, ScrollSeconds, Ease.OutExpo);
    }
}
