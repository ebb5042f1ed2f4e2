/*
 * Builds the pages of the main menu's drawer and ties their buttons to the scene or to GameStarts.
 * The pages are added once, in the constructor, and the scene switches between them by their
 * position. Movement runs through Enter and Back, which both ask the scene to show a panel and
 * differ in the direction of the move. Buttons that open a game or another scene call GameStarts,
 * while the profile, credits and online buttons call methods of the scene.
 */
using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Ui;
using static Hexfront.Frontend.MainMenu.MainMenuSceneView;
using static Hexfront.Frontend.ModeColors;

namespace Hexfront.Frontend.MainMenu;

/// <summary>What the main menu's drawer holds: one page for each <see cref="MainMenuSceneView"/>.</summary>
sealed class MainMenuPanels : Widget
{
    const float AvatarSide = 60;

    static readonly HXAutoMatchType[] Tags =
    [
        HXAutoMatchType.OneVersusOne, HXAutoMatchType.TwoVersusTwo, HXAutoMatchType.FFA,
        HXAutoMatchType.FogOneVersusOne, HXAutoMatchType.Brawl,
    ];

    readonly MainMenuScene scene;

    public MainMenuPanels(MainMenuScene scene)
    {
        this.scene = scene;
        var options = new DrawerPage("OPTIONS", new OptionsPanel(scene.ShowCredits), Back("OptionsBackButton"));
        // The order must be that of MainMenuSceneView, since ShowPanel casts the value to an
        // index: CustomGameType is 3, so GameTypes() has to come fourth.
        this.Holding(Home(), SinglePlayer(), Versus(), GameTypes(), TagTypes(), options);
    }

    /// <summary>
    /// VERSUS and ONLINE both end at CustomGameType, but ONLINE gets there only if the scene's
    /// check of online access succeeds.
    /// </summary>
    DrawerPage Home() => new(
        "",
        new ModeGroup
        {
            new ModeButton("SINGLE PLAYER", "", Plum, ModeArt.SinglePlayer(), Enter(SinglePlayerMode))
                .Named("SinglePlayerButton"),
            new ModeButton("VERSUS", "", Crimson, ModeArt.Versus(), Enter(CustomGameType)).Named("VersusModeButton"),
            OnlineButton(),
            new ModeButton("MAP EDITOR", "", Moss, ModeArt.Editor(), () => GameStarts.Open(SceneNames.MapEditor))
                .Named("MapEditorButton"),
        }.With(group => group.ChildWidgets.PopIn()),
        ProfileButton(),
        OptionsButton(),
        ChatButton());

    DrawerPage SinglePlayer() => new(
        "SINGLE PLAYER",
        new ModeGroup
        {
            new ModeButton("CAMPAIGN", "Join Blip on a tour of five sectors.", Plum, ModeArt.Campaign(),
                () => GameStarts.Open(SceneNames.Campaign)).Named("CampaignButton"),
            new ModeButton("CHALLENGES", "Skirmishes and puzzles.", Amber, ModeArt.Challenges(),
                () => GameStarts.Open(SceneNames.ChallengeMap)).Named("ChallengeButton"),
        },
        Back("SinglePlayerModeBackButton"));

    DrawerPage Versus() => new("VERSUS", new ModeGroup { LocalButton(), OnlineButton() }, Back("VersusModeBackButton"));

    DrawerPage GameTypes() => new(
        "VERSUS",
        new ModeGroup
        {
            LocalButton(),
            new ModeButton("CUSTOM", "Invite your friends online.", Ocean, ModeArt.Friends(),
                () => GameStarts.OnlineGameSelected(HXGameType.Custom)).Named("CustomGameButton"),
            new ModeButton("TAG MATCH", "Find a rival online.", Plum, ModeArt.TagMatch(),
                () => GameStarts.OnlineGameSelected(HXGameType.AutoMatch)).Named("AutoGameButton"),
        },
        Back("CustomGameBackButton"));

    /// <summary>
    /// The names count from 1 in the order of Tags, so OneVersusOne gets AutoMatch1Button and Brawl
    /// gets AutoMatch5Button; reordering Tags renames the buttons.
    /// </summary>
    DrawerPage TagTypes() => new(
        "TAG MATCH",
        new Grid(2, Theme.Gap).At(Anchor.Across).Holding(Tags.Select((tag, index) =>
            new Button(HXUtility.GetTagMatchDisplayName(tag), () => GameStarts.AutoMatchButtonSelected(tag))
            { Name = $"AutoMatch{index + 1}Button", Form = ButtonForm.Small })),
        Back("AutoGameBackButton", CustomGameType));

    static ModeButton LocalButton() =>
        new ModeButton("LOCAL", "Take on the CPU or a friend.", Crimson, ModeArt.Versus(), GameStarts.LocalGame)
            .Named("LocalButton");

    ModeButton OnlineButton() =>
        new ModeButton("ONLINE", "", Ocean, ModeArt.Online(), scene.OnlineButtonSelected).Named("OnlineButton");

    IconButton ProfileButton()
    {
        var online = BCConfig.Instance;
        var button = new IconButton("Button_Profile", scene.LoadBrindleProfile, Theme.Dark).Named("ProfileButton");
        online.OnAuthenticationChange.Listen(button, ShowAccount);
        // Listening covers only later changes, so the icon is set once by hand for the present
        // state.
        ShowAccount();
        return button;

        void ShowAccount() =>
            button.Icon.Sized(AvatarSide).SpriteName = online.IsAuthenticated ? "Avatar_Default" : "Button_Profile";
    }

    /// <summary>Beside the chat button, a cartridge has no room for this one's icon.</summary>
    Button OptionsButton() => new Button("OPTIONS", Enter(Options), icon: "Icon_Settings")
        .Named("OptionsButton")
        .Responsive((button, landscape) =>
            button.Icon.Active = !landscape || BCConfig.Instance.Settings.CommunityChat is null);

    /// <summary>
    /// The chat address is read once, when the page is built. Without one the button is still
    /// created, but inactive.
    /// </summary>
    IconButton ChatButton()
    {
        var chat = BCConfig.Instance.Settings.CommunityChat;
        return new IconButton("Icon_Community", () => Host.OpenUrl($"{chat}"), Theme.Dark)
        {
            Name = "DiscordButton",
            Active = chat is not null,
        };
    }

    /// <summary>
    /// Returns an action instead of acting at once, because the pages are built inside the scene's
    /// constructor, before its menu field is assigned; a call to ShowPanel at that moment would
    /// meet null.
    /// </summary>
    Action Enter(MainMenuSceneView panel) => () => scene.ShowPanel(panel, inward: true);

    /// <summary>
    /// Leads to the home page unless told otherwise; the tag matches pass CustomGameType, the page
    /// they are entered from.
    /// </summary>
    Button Back(string name, MainMenuSceneView panel = PlayMode) =>
        new Button("BACK", () => scene.ShowPanel(panel, inward: false), icon: "Icon_Back").Named(name);
}
