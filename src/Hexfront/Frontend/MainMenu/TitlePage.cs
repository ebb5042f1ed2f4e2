namespace Hexfront.Frontend.MainMenu;

/// <summary>
/// The main menu's content: the logo over a living map, which make room for the list as soon as there are games.
/// </summary>
sealed class TitlePage : Stack
{
    const float ListShare = 1.15f;
    const float BobHeight = 6;
    const float BobSpeed = 1.1f;

    readonly AppManager app = AppManager.Instance;
    readonly GamesList games;
    readonly Image logo = new(SpriteAtlasManager.Instance.LogoSprites["Logo"]) { Name = "Logo" };
    readonly Widget island;
    readonly Column hero;
    readonly Spinner spinner = new(32, Theme.Lilac);
    readonly Label noGames = new("", Theme.Strong.Centered().In(Theme.Lilac) with { Wrap = true });
    readonly Row status;

    public TitlePage(GamesList games, Skirmish skirmish) : base(Axis.Horizontal)
    {
        (this.games, island) = (games, skirmish.CreateView());
        status = new Row(Theme.Gap) { spinner, noGames }.At(Anchor.Center);
        hero = Add(new Column(Theme.SmallGap) { logo, island, status }.With(column => column.Justify = Align.Center));
        Add(games.Growing(ListShare));
        games.RequestGamesRefresh();
        Adapt();
        new[] { logo, island }.PopIn();
    }

    protected override void LateUpdate(float deltaTime)
    {
        Adapt();
        island.Offset = new Vector2(0, BobHeight * (float)Math.Sin(Host.Time * BobSpeed));
    }

    void Adapt()
    {
        var (hasGames, isPhone) = (games.GameButtons.Count > 0, app.IsMobilePlatform);
        var isSideBySide = app.IsLandscape && !isPhone;
        Axis = isSideBySide ? Axis.Horizontal : Axis.Vertical;
        Padding = isPhone ? (0, 24, 0, 0) : (0, 56, 0, isSideBySide ? 56 : 0);
        hero.Padding = isSideBySide ? 0 : (Theme.LargeGap, 0, Theme.LargeGap, Theme.Gap);

        // A phone has room for the map or for the games.
        island.Active = !(isPhone && hasGames);
        island.Grow = isSideBySide && hasGames ? 0 : 1;
        hero.Grow = island.Active ? 1 : 0;
        logo.MaxSize = logo.MaxSize with { Y = isPhone ? 128 : hasGames ? 168 : 216 };

        (games.Active, status.Active) = (hasGames, !hasGames);
        spinner.Active = games.LoadState == HXMatchesLoadState.InProgress;
        noGames.Text = spinner.Active ? "Looking for your games..." : "No games in progress. The troops are bored!";
    }
}
