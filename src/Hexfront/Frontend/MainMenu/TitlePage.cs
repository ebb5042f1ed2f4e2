/*
 * Lays out the logo, the floating map and the status line beside or above the list of unfinished
 * games. The constructor builds the parts and asks the list to refresh; from then on Adapt works
 * out the whole layout again in every LateUpdate. It reads the number of games, the load state,
 * the platform and the orientation afresh, so no event has to announce a change.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Frontend.MainMenu;

/// <summary>
/// The main menu's content: the logo over a living map, which make room for the list as soon as there are games.
/// </summary>
sealed class TitlePage : Stack
{
    /// <summary>
    /// Weighed against the hero's 1, so a long list gets slightly more of the free room than the
    /// map.
    /// </summary>
    const float ListShare = 1.15f;
    const float WidestList = 885;

    // The most games that fit under the map.
    const int FewInLandscape = 2, FewInPortrait = 4, FewOnPhone = 2;

    const float BobHeight = 6;
    const float BobSpeed = 1.1f;

    readonly AppManager app = AppManager.Instance;
    readonly GamesList games;
    readonly Image logo = new(SpriteAtlasManager.Instance.LogoSprites["Logo"]) { Name = "Logo" };
    readonly Widget island;
    readonly Tableau onlookers;
    readonly Column hero;
    readonly Spinner spinner = new(32, Theme.Lilac);
    readonly Label noGames = new("", Theme.Strong.Centered().In(Theme.Lilac) with { Wrap = true });
    readonly Pill status;

    public TitlePage(GamesList games, Skirmish skirmish) : base(Axis.Horizontal)
    {
        (this.games, onlookers) = (games, skirmish.CreateOnlookers());
        island = new Widget { onlookers, skirmish.CreateView() };
        status = new Pill { new Row(Theme.Gap) { spinner, noGames } };
        hero = Add(new Column(Theme.SmallGap) { logo, island, status }.With(column => column.Justify = Align.Center));
        Add(games);
        games.RequestGamesRefresh();
        Adapt();
        new[] { logo, island }.PopIn();
    }

    protected override void LateUpdate(float deltaTime)
    {
        Adapt();
        // Swings between -6 and 6; one full swing takes 2π / 1.1, about 5.7 on the host's clock.
        island.Offset = new Vector2(0, BobHeight * (float)Math.Sin(Host.Time * BobSpeed));
    }

    void Adapt()
    {
        var (count, isPhone) = (games.GameButtons.Count, app.IsMobilePlatform);
        var hasGames = count > 0;
        // Three games are long in landscape (3 > 2) but not in portrait (3 > 4 is false); on a
        // phone they are long either way.
        var isLong = count > (isPhone ? FewOnPhone : app.IsLandscape ? FewInLandscape : FewInPortrait);

        // A long list moves beside the map where the screen is wide, and takes its place on a phone.
        var isSideBySide = isLong && app.IsLandscape && !isPhone;
        Axis = isSideBySide ? Axis.Horizontal : Axis.Vertical;
        Padding = isPhone ? (0, 24, 0, 0) : (0, 48, 0, app.IsLandscape ? 40 : 0);
        hero.Padding = isSideBySide ? 0 : (Theme.LargeGap, 0, Theme.LargeGap, hasGames ? 0 : Theme.Gap);
        // With the island gone the hero stops growing too, which leaves the free room to the list.
        island.Active = !(isPhone && isLong);
        onlookers.Active = app.IsLandscape && !isPhone && !isSideBySide;
        (hero.Grow, island.Grow) = (island.Active ? 1 : 0, isSideBySide ? 0 : 1);
        logo.MaxSize = logo.MaxSize with { Y = isPhone ? 128 : hasGames ? 168 : 208 };
        games.Grow = isLong ? ListShare : 0;
        games.Anchor = isSideBySide ? Anchor.Across : Anchor.Fill;
        games.MaxSize = games.MaxSize with { X = app.IsLandscape ? WidestList : float.PositiveInfinity };

        (games.Active, status.Active) = (hasGames, !hasGames);
        spinner.Active = games.LoadState == HXMatchesLoadState.InProgress;
        // Seen only while there are no games, since the status pill is hidden otherwise.
        noGames.Text = spinner.Active ? "Looking for your games..." : "No games in progress. The troops are bored!";
    }
}
