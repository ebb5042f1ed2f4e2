/*
 * Builds the drawer's pages and keeps them in step with the battle's IsMenuOpen state. A change of
 * that state reaches Open or Close, which switch the page through the shared UniversalMenu and
 * slide its background in or out. The menu's current page index is the one record of whether the
 * drawer is open. While it is, Update refreshes the headings and the surrender button in each
 * frame, because the match may move on behind it.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.BattleHud.Status;
using Hexfront.Storage;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>The drawer behind the info box: intel, options, and the ways out of a match.</summary>
public sealed class MatchMenu : Widget
{
    /// <summary>
    /// These follow the order in which the constructor adds the pages, with the empty "Closed"
    /// widget first, so a page added or moved there needs its number changed here.
    /// </summary>
    const int ClosedPage = 0, MainPage = 1, OptionsPage = 2;
    const float TileHeight = 168;

    static readonly float[] Speeds = [1, 1.5f, 2];

    readonly IBattleRequests view;
    readonly UniversalMenu menu;
    readonly Button speed;
    readonly Button surrender;
    readonly MatchMenuHeading[] headings = [new(), new()];
    Tween? paperSlide;

    public MatchMenu(IBattleRequests view, UniversalMenu menu, MatchExits exits, Action openIntel)
    {
        (this.view, this.menu) = (view, menu);
        speed = Key("GameSpeedButton", SpeedCaption, "Icon_Speed", CycleSpeed);
        surrender = Key("QuitMatchButton", "SURRENDER", "Icon_Flag", exits.AskToSurrender, Theme.Danger);
        var restart = Key("RestartMissionButton", "RESTART MISSION", "Icon_Restart", exits.AskToRestart);
        var victory = Key("VictoryButton", "VICTORY TEST", "Icon_Challenge", view.VictoryTest, Theme.Highlight);
        var back = Key("OptionsBackButton", "BACK", "Icon_Back", () => menu.SwitchMenu(MainPage, false), Theme.Dark);
        (restart.Active, victory.Active) = (view.Game.GameType == HXGameType.Mission, HXManager.Instance.TestingMode);

        Add(new Widget("Closed"));
        Add(Page(
            headings[0],
            Key("IntelButton", "INTEL", "Icon_Intel", openIntel, Theme.Primary),
            Key("OptionsButton", "OPTIONS", "Icon_Settings", () => menu.SwitchMenu(OptionsPage, inward: true)),
            Key("MainMenuButton", "MAIN MENU", "Icon_Home", view.LeaveToMainMenu)));
        Add(Page(headings[1], speed, restart, surrender, victory, back));

        const float Margins = 2 * HudMetrics.Edge;
        menu.AddToMenuDrawer(this, InfoBox.BoxWidth + Margins, Dock.Clearance + TileHeight + Margins);
        view.State.IsMenuOpen.Listen(this, open =>
        {
            if (open)
            {
                Open();
            }
            else
            {
                Close();
            }
        });
    }

    public bool IsOpen => menu.CurrentMenuIndex != ClosedPage;

    string SpeedCaption => $"{view.TimeScale}X GAME SPEED";

    /// <summary>
    /// Where the paper waits out of sight: a full screen width to the right in landscape, a full
    /// height down in portrait. It is worked out on each use, so a turned screen gets the right
    /// direction.
    /// </summary>
    Vector2 PaperAway => Overlay.Size * (AppManager.Instance.IsLandscape ? Vector2.UnitX : Vector2.UnitY);

    void Open()
    {
        // Without this a repeated open would throw the player from the options back to the main
        // page and start the slide again.
        if (IsOpen)
        {
            return;
        }

        menu.SwitchMenu(MainPage, inward: true);
        (menu.DrawerBackground.Active, menu.DrawerBackground.Offset) = (true, PaperAway);
        SlidePaper(Vector2.Zero);
    }

    void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        menu.SwitchMenu(ClosedPage, inward: false);
        // The background is put away only when the slide ends, so that it stays drawn on the way
        // out.
        SlidePaper(PaperAway).Call(() => menu.DrawerBackground.Active = false);
    }

    // The match goes on behind the drawer while the computer or a distant player moves.
    protected override void Update(float deltaTime)
    {
        if (!IsOpen)
        {
            return;
        }

        // Asked again in each frame, since the right to surrender can change with the turn while
        // the drawer is open.
        surrender.Enabled = MatchExits.CanSurrender(view);
        foreach (var heading in headings)
        {
            heading.Show(view.ActivePlayer.Color, view.TileMap.MapName, view.Game.GetDayOfNextMove());
        }
    }

    static Button Key(string name, string caption, string icon, Action pressed, ButtonStyle? style = null) =>
        new(caption, pressed, style, icon) { Name = name };

    static Column Page(MatchMenuHeading heading, params IEnumerable<Widget> buttons)
    {
        var form = AppManager.Instance.IsMobilePlatform ? ButtonForm.Small : ButtonForm.Regular with { TextSize = 34 };
        var tile = ButtonForm.Tile with { Height = TileHeight, TextSize = 26, IconSize = 56, SidePadding = 8 };
        // The bottom padding adds the dock's clearance, which keeps the buttons above the info
        // box.
        return new Column(Theme.Gap) { heading.Growing(), new ButtonGroup(form, tile).Holding(buttons) }
            .Padded((HudMetrics.Edge, HudMetrics.Edge, HudMetrics.Edge, Dock.Clearance + HudMetrics.Edge))
            .With(page => (page.BlocksPointer, page.Justify) = (true, Align.Center));
    }

    Tween SlidePaper(Vector2 offset)
    {
        // Open and Close move the same background, so a slide still under way is stopped before it
        // can pull against the new one.
        paperSlide?.Stop();
        return paperSlide = this.Tween().Move(menu.DrawerBackground, offset, Slider.InSeconds, Ease.InOutExpo);
    }

    void CycleSpeed()
    {
        // Steps to the next speed and wraps round: 1.5 at index 1 gives 2, and 2 at index 2 gives
        // (2 + 1) % 3 = 0, so 1. A speed that is not in the list has index -1 and also leads to 1.
        view.TimeScale = Speeds[(Array.IndexOf(Speeds, view.TimeScale) + 1) % Speeds.Length];
        speed.Text = SpeedCaption;
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_NORMAL);
    }
}
