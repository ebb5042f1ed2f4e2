using Hexfront.App;
using Hexfront.Engine.Input;
using Hexfront.Frontend;
using Hexfront.Online.Service;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>The account view, which covers the main menu: signing in, registering, the profile and friends.</summary>
public sealed class BrindleView : Node
{
    const float RailWidth = 206;
    const float RailHeight = 187.5f;
    const float FadeInSeconds = 0.3f;
    const float FadeOutSeconds = 0.1f;

    static readonly ButtonForm TabForm = ButtonForm.Tile with { Height = 140, IconSize = 56, TextSize = 28 };

    readonly BCConfig online = BCConfig.Instance;
    readonly UniversalMenu menu = new(Layers.Menu + 1) { EnableFullscreenBackground = true };
    readonly Button profileTab;
    readonly Button friendsTab;
    readonly SignInPage signIn;
    readonly RegisterPage register;
    readonly FriendsPage friends = new();
    readonly List<TextField> inputList = [];

    /// <summary>In the order of <see cref="BrindleViewType"/>.</summary>
    readonly AccountPage[] pages;

    public BrindleView()
    {
        (register, signIn) = (new RegisterPage(ShowView), new SignInPage(ShowView));
        pages =
        [
            new ProfilePage(Back), friends, new WelcomePage(ShowView), register, signIn,
            new ForgotPasswordPage(ShowView),
        ];
        profileTab = Tab("PROFILE", "Icon_Player", BrindleViewType.Profile).Named("ProfileTab");
        friendsTab = Tab("FRIENDS", "Icon_Friends", BrindleViewType.Friends).Named("FriendsTab");
        var back = new Button("BACK", Back, icon: "Icon_Back").Named("CloseAccountButton");
        var rail = new ButtonGroup(TabForm, TabForm) { profileTab, friendsTab, back }.Padded(Theme.Gap);

        Add(menu).Background.Add(new AccountSky());
        var drawer = new Widget { new Widget { Emblem(), rail } };
        menu.AddToMenuDrawer(drawer, RailWidth, RailHeight, landscapePosition: 0, portraitPosition: 1);
        menu.AddScreenGroupContent(new Widget().Holding(pages), landscapePosition: 1, portraitPosition: 0);
        menu.ActivateMenus(visible: false);
        menu.Active = false;
        online.OnAuthenticationChange.Listen(this, OnAuthenticationChange);
    }

    public BrindleViewType CurrentViewType { get; private set; }

    public bool ViewActive { get; private set; }

    AccountPage CurrentPage => pages[(int)CurrentViewType];

    WidgetOverlay Overlay => WidgetOverlay.Of(Host);

    public void ShowMenu()
    {
        ViewActive = true;
        menu.FadeInCanvasGroup(FadeInSeconds);
        TurnTo(BrindleViewType.Profile, animate: false);
    }

    public void Back()
    {
        (ViewActive, Overlay.Focus) = (false, null);
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_BACK);
        menu.FadeOutCanvasGroup(FadeOutSeconds);
        After(FadeOutSeconds, () => menu.Active = ViewActive);
    }

    /// <summary>Turns to a page. Those of an account give way to the welcome while nobody is signed in.</summary>
    public void ShowView(BrindleViewType view) => TurnTo(view, animate: true);

    public void ForgotPassword() => ShowView(BrindleViewType.ForgotPassword);

    /// <summary>
    /// Adds a field to those that the Tab key cycles through on the present page.
    /// Offered; nothing in the game calls it. Each page lists its own fields.
    /// </summary>
    public void AddInput(TextField input) => inputList.Add(input);

    /// <summary>Warns on the registration page. Offered; nothing in the game calls it.</summary>
    public void UpdateRegistrationMessage(string text) => register.Message.Warn(text);

    /// <summary>Warns on the sign-in page. Offered; nothing in the game calls it.</summary>
    public void UpdateSignInMessage(string text) => signIn.Message.Warn(text);

    protected override void Update(float deltaTime)
    {
        if (!ViewActive)
        {
            return;
        }

        if (Host.Input.WentDown(Key.Tab))
        {
            FocusNextInput();
        }

        if (Host.Input.WentDown(Key.Enter) && CurrentViewType == BrindleViewType.SignIn)
        {
            signIn.Submit();
        }
    }

    static bool NeedsAccount(BrindleViewType view) => view is BrindleViewType.Profile or BrindleViewType.Friends;

    /// <summary>Heads the rail where that is tall enough.</summary>
    static Column Emblem() => new Column(Theme.SmallGap)
    {
        new Image(Host.Current.Art.Atlas(StarBackground.Atlas)["Globe"]),
        new Label("ONLINE", Theme.Subheading.Sized(40).Centered().In(Theme.Violet)),
    }.At(Anchor.TopEdge, (Theme.Gap, 2 * Theme.LargeGap))
        .Responsive((emblem, landscape) => emblem.Active = landscape && AppManager.Instance.IsDesktopPlatform);

    Button Tab(string caption, string icon, BrindleViewType view) =>
        new(caption, () => ShowView(view), icon: icon) { Sound = SoundEffect.UI_NORMAL };

    void TurnTo(BrindleViewType view, bool animate)
    {
        CurrentViewType = NeedsAccount(view) && !online.IsAuthenticated ? BrindleViewType.Default : view;
        Overlay.Focus = null;
        inputList.Clear();
        inputList.AddRange(CurrentPage.Inputs);
        friendsTab.Enabled = online.IsAuthenticated;
        friendsTab.Selected = CurrentViewType == BrindleViewType.Friends;
        profileTab.Selected = !friendsTab.Selected;
        menu.SwitchContent((int)CurrentViewType, animate);
        CurrentPage.OnShown();
    }

    /// <summary>A session may also begin or end by itself, by a silent sign-in or a password reset.</summary>
    void OnAuthenticationChange()
    {
        if (!online.IsAuthenticated)
        {
            friends.Forget();
        }

        if (online.IsAuthenticated ? CurrentViewType == BrindleViewType.Default : NeedsAccount(CurrentViewType))
        {
            TurnTo(BrindleViewType.Profile, animate: ViewActive);
        }
        else if (ViewActive && CurrentViewType == BrindleViewType.Friends)
        {
            // Back from the background, the requests and friends may well have changed.
            friends.OnShown();
        }
    }

    void FocusNextInput() =>
        inputList.SkipWhile(input => !input.IsFocused).Skip(1).Concat(inputList).FirstOrDefault()?.Focus();
}
