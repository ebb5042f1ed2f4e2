/*
 * Lets the player choose a map for the match that a config describes, then goes on to the team
 * picker. The config settles which groups the switcher offers, and LoadCurrentMapGroup fills the
 * list for the current one, either from maps at hand or by a request to the server. In the Recent
 * group, filters for player count and text send requests of their own. The list keeps the chosen
 * entry, which Forward checks before it leaves the scene.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Storage;
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>Chooses the map of a new local game, online custom game or tag match.</summary>
public sealed class MapPickerScene : HXScene
{
    /// <summary>
    /// Means no limit, both in the local filter of SetupMapButtons and in the requests to the
    /// server.
    /// </summary>
    const int AnyPlayerCount = 0;
    const int ShortestSearch = 3;

    readonly HXGameConfig config;
    readonly MapPickerList list = new();
    readonly Guide guide = new();
    readonly GroupSwitcher groups;
    readonly MapFilters filters;

    /// <param name="config">The set-up of the match that is being arranged.</param>
    public MapPickerScene(HXGameConfig config)
    {
        this.config = config;
        // The sign-in state is read once, so signing in later adds no group to a scene that is
        // already open.
        groups = new GroupSwitcher(MapGroups.For(config, Online.IsAuthenticated), LoadCurrentMapGroup);
        filters = new MapFilters(MapPlayersToggle, SearchButtonClicked);
        var page = new DrawerPage(
            "",
            new Column(Theme.Gap) { groups, guide.Growing(), filters.Growing() },
            new IconButton("Icon_Back", Back).Named("BackButton"),
            new Button("NEXT", Forward, Theme.Confirm, "Icon_Forward").Named("ForwardButton"));
        var title = new TitledPage("CHOOSE A MAP", list.AtMost(width: TitledPage.WidestList));
        Add(StarBackground.WithPlanets());
        var menu = Add(UniversalMenu.Standard(new Widget { title }, new Widget { page }));
        menu.FramedContentWidth = TitledPage.FramedWidth;
        // Loads the first group. It comes last because it uses both groups and filters, which must
        // be assigned by then.
        LoadCurrentMapGroup();
    }

    public bool InputEnabled => !list.IsWaiting;

    /// <summary>Only a tag fixes the number of players; otherwise the config holds that of the last choice.</summary>
    int RequiredPlayers => config.GameType == HXGameType.AutoMatch ? config.PlayerCount : AnyPlayerCount;

    protected override void LateUpdate(float deltaTime) => filters.Interactive = InputEnabled;

    void LoadCurrentMapGroup()
    {
        var group = groups.Current;
        (filters.Active, guide.Active) = (group == MapGroup.Recent, group != MapGroup.Recent);
        // The requests below take no count from this filter, so a count left lit would not match
        // the list.
        filters.ClearPlayers();
        guide.Say(group.Advice);
        switch (group)
        {
            case MapGroup.Official:
                SetupMapButtons(HXManager.GetOfficialMaps());
                break;
            case MapGroup.MyMaps:
                SetupMapButtons(Storage.GetPlayerMaps());
                break;
            case MapGroup.Featured:
                LoadCloudMaps(RequiredPlayers, MapSource.Featured, MapOrder.Name);
                break;
            case MapGroup.Recent:
                LoadCloudMaps(AnyPlayerCount, MapSource.Published, MapOrder.Date);
                break;
            case MapGroup.Favorites:
                // Everything in this reply is a favorite, so it is marked as such here, and the
                // list then lights each star.
                list.Load((success, failure) => Online.GetFavoriteMaps(
                    maps => success([.. maps.Select(map => map with { IsFavorite = true })]), failure, owner: this));
                break;
            default:
                // Brawl, OneVersusOne and FogOfWar all end here. The maps are chosen by the
                // config's tag type, not by the group.
                list.Load((success, failure) =>
                    Online.GetAutoMatchMaps(success, failure, config.AutoMatchType, owner: this));
                break;
        }
    }

    /// <summary>
    /// A tag for 2 players keeps only maps with Players equal to 2, while a custom or local game
    /// has a required count of 0 and keeps them all.
    /// </summary>
    void SetupMapButtons(Dictionary<string, HXMap> maps) => list.Show(
        maps.Values.Reverse().Where(map => RequiredPlayers == AnyPlayerCount || map.Players == RequiredPlayers));

    void LoadCloudMaps(int players, MapSource source, MapOrder order, string? searchText = null) =>
        list.Load((success, failure) =>
            Online.GetCloudMaps(success, failure, players, source, order, myMaps: false, searchText, owner: this));

    void MapPlayersToggle(int players) => LoadCloudMaps(players, MapSource.Published, MapOrder.Date);

    void SearchButtonClicked(string text)
    {
        // The filters are locked only in LateUpdate, so a search could still arrive after a load
        // has begun.
        if (!InputEnabled)
        {
            return;
        }

        // Two characters bring up the message and leave the present list alone; three go ahead,
        // and the new load clears the message.
        if (text.Length < ShortestSearch)
        {
            list.MessageText = "3 characters required.";
            return;
        }

        // A text search covers all player counts, and a choice of count sends no text, so the two
        // filters replace each other and never combine.
        filters.ClearPlayers();
        LoadCloudMaps(AnyPlayerCount, MapSource.Published, MapOrder.Name, text);
    }

    void Forward()
    {
        if (list.SelectedMapButton is null)
        {
            App.ShowAlert("Map selection required.");
            return;
        }

        Audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        // An enlarged entry is not enough: the scene changes only if storage also reports a
        // selected map.
        if (Storage.IsMapSelected())
        {
            App.LoadScene(SceneNames.TeamPicker);
        }
    }

    static void Back()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
        App.LoadScene(SceneNames.MainMenu);
    }
}
