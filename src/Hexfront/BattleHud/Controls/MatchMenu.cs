using Hexfront.Battle;
using Hexfront.BattleHud.Status;
using Hexfront.Storage;

namespace Hexfront.BattleHud.Controls;

/// <summary>The drawer behind the info box: intel, options, and the ways out of a match.</summary>
public sealed class MatchMenu : Widget
{
    const int ClosedPage = 0, MainPage = 1, OptionsPage = 2;
    const float TileHeight = 168;

    static readonly float[] Speeds = [1, 1.5f, 2];

    readonly HXGameView view;
    readonly UniversalMenu menu;
    readonly Button speed;
    readonly Button surrender;
    readonly MatchMenuHeading[] headings = [new(), new()];
    Tween? paperSlide;

    public MatchMenu(HXGameView view, UniversalMenu menu, MatchExits exits, Action openIntel)
    {
        (this.view, this.menu) = (view, menu);
        speed = new Button(SpeedCaption, CycleSpeed, icon: "Icon_Speed") { Name = "GameSpeedButton" };
        surrender = new Button("SURRENDER", exits.AskToSurrender, Theme.Danger, "Icon_Flag") { Name = "QuitMatchButton" };
        speed.Sound = SoundEffect.UI_NORMAL;

        Add(new Widget("Closed"));
        Add(Page(
            headings[0],
            new Button("INTEL", openIntel, Theme.Primary, "Icon_Intel") { Name = "IntelButton" },
            new Button("OPTIONS", () => menu.SwitchMenu(OptionsPage, inward: true), icon: "Icon_Settings").Named("OptionsButton"),
            new Button("MAIN MENU", MatchExits.LeaveToMainMenu, icon: "Icon_Home") { Name = "MainMenuButton" }));
        Add(Page(
            headings[1],
            speed,
            new Button("RESTART MISSION", exits.AskToRestart, icon: "Icon_Restart")
            {
                Name = "RestartMissionButton",
                Active = view.Game.GameType == HXGameType.Mission,
            },
            surrender,
            new Button("VICTORY TEST", view.VictoryTest, Theme.Highlight, "Icon_Challenge")
            {
                Name = "VictoryButton",
                Active = HXManager.Instance.TestingMode,
            },
            new Button("BACK", () => menu.SwitchMenu(MainPage, inward: false), Theme.Dark, "Icon_Back").Named("OptionsBackButton")));

        menu.AddToMenuDrawer(this, InfoBox.BoxWidth + 2 * HudLayout.Edge, Dock.Clearance + TileHeight + 2 * HudLayout.Edge);
    }

    public bool IsOpen => menu.CurrentMenuIndex != ClosedPage;

    string SpeedCaption => $"{view.TimeScale}X GAME SPEED";

    Vector2 PaperAway => Overlay.Size * (AppManager.Instance.IsLandscape ? Vector2.UnitX : Vector2.UnitY);

    public void Open()
    {
        if (IsOpen)
            return;
        menu.SwitchMenu(MainPage, inward: true);
        (menu.DrawerBackground.Active, menu.DrawerBackground.Offset) = (true, PaperAway);
        SlidePaper(Vector2.Zero);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        menu.SwitchMenu(ClosedPage, inward: false);
        SlidePaper(PaperAway).Call(() => menu.DrawerBackground.Active = false);
    }

    // The match goes on behind the drawer while the computer or a distant player moves.
    protected override void Update(float deltaTime)
    {
        if (!IsOpen)
            return;
        surrender.Enabled = MatchExits.CanSurrender(view);
        foreach (var heading in headings)
            heading.Show(view.ActivePlayer.Color, view.TileMap.MapName, view.Game.Day);
    }

    static Column Page(MatchMenuHeading heading, params IEnumerable<Widget> buttons)
    {
        var form = AppManager.Instance.IsMobilePlatform ? ButtonForm.Small : ButtonForm.Regular with { TextSize = 34 };
        var tile = ButtonForm.Tile with { Height = TileHeight, TextSize = 26, IconSize = 56, SidePadding = 8 };
        return new Column(Theme.Gap) { heading.Growing(), new ButtonGroup(form, tile).Holding(buttons) }
            .Padded((HudLayout.Edge, HudLayout.Edge, HudLayout.Edge, Dock.Clearance + HudLayout.Edge))
            .With(page => (page.BlocksPointer, page.Justify) = (true, Align.Center));
    }

    Tween SlidePaper(Vector2 offset)
    {
        paperSlide?.Stop();
        return paperSlide = this.Tween().Move(menu.DrawerBackground, offset, Slider.InSeconds, Ease.InOutExpo);
    }

    void CycleSpeed()
    {
        view.TimeScale = Speeds[(Array.IndexOf(Speeds, view.TimeScale) + 1) % Speeds.Length];
        speed.Text = SpeedCaption;
    }
}
