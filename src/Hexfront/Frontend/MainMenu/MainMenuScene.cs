/*
 * Puts the main menu together and carries out what its panels ask for. The constructor adds the
 * background, the menu with the title page and the drawer, and the profile view; the drawer's
 * buttons then call back into the public methods here. ShowCredits fades the menu out and hands
 * LeaveCredits to the app, which brings menu and music back.
 */
using Hexfront.App;
using Hexfront.Online.Account;
using Hexfront.Ui;

namespace Hexfront.Frontend.MainMenu;

/// <summary>The hub of the front end: every way to play, the options, and the player's unfinished games.</summary>
public sealed class MainMenuScene : HXScene
{
    const float MusicDelay = 1;
    const float CreditsDelay = 1;
    const float CreditsFadeSeconds = 0.3f;

    readonly UniversalMenu menu;
    readonly BrindleView brindleView;

    public MainMenuScene()
    {
        Online.LeaveMatch();
        Add(StarBackground.WithPlanets());
        // The skirmish is added to the scene as a node of its own; the title page only takes views
        // from it.
        var title = new TitlePage(Games, Add(new Skirmish()));
        menu = Add(UniversalMenu.Standard(new Widget { title }, new MainMenuPanels(this)));
        menu.FramedContentWidth = TitledPage.FramedWidth;
        brindleView = Add(new BrindleView());
    }

    public GamesList Games { get; } = new();

    /// <summary>
    /// The cast works only while the enum and the drawer's pages share one order: index 5 reads as
    /// Options.
    /// </summary>
    public MainMenuSceneView CurrentPanel => (MainMenuSceneView)menu.CurrentMenuIndex;

    public void ShowPanel(MainMenuSceneView panel, bool inward) => menu.SwitchMenu((int)panel, inward);

    /// <summary>
    /// When the check fails, the current panel simply stays.
    /// </summary>
    public void OnlineButtonSelected()
    {
        if (Online.CheckOnlineAccess())
        {
            ShowPanel(MainMenuSceneView.CustomGameType, inward: true);
        }
    }

    public void LoadBrindleProfile()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        brindleView.ShowMenu();
    }

    public void ShowCredits()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        menu.FadeOutCanvasGroup(CreditsFadeSeconds);
        App.ShowCredits(CreditsDelay, LeaveCredits);
    }

    protected override void OnStart()
    {
        App.SwitchToHighFramerate();
        Storage.GC.Reset();
        Audio.PlayMusic(MusicType.MENU, crossfade: false, MusicDelay);
    }

    // The credits outlive a scene, and a match that was asked for may open while they roll.
    protected override void OnDestroy() => Host.Services.Find<AppManager>()?.HideCredits();

    void LeaveCredits()
    {
        Audio.PlayMusic(MusicType.MENU, crossfade: false, MusicDelay);
        menu.FadeInCanvasGroup(CreditsFadeSeconds);
        App.HideCredits();
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
    }
}
