/*
 * Shows the switches for music, sound and full screen above a grid of buttons for credits, intro,
 * reset and exit. A volume switch stores its value in the host's settings and passes the same
 * value to the audio manager, so the choice is found again when the panel is next built. The full
 * screen switch keeps no state of its own but follows the host every frame. Reset and exit act
 * only once an alert has been confirmed.
 */
using Hexfront.App;
using Hexfront.Storage;
using Hexfront.Ui;

namespace Hexfront.Frontend.MainMenu;

/// <summary>The switches and buttons of the main menu's options.</summary>
sealed class OptionsPanel : Column
{
    const string CampaignResetSetting = "AlphaCampaignReset";

    /// <summary>Any positive volume means "on".</summary>
    const float OnVolume = 0.1f;

    static readonly ButtonForm Tile = ButtonForm.Tile with { Height = 128, TextSize = 26, IconSize = 48 };

    readonly AppManager app = AppManager.Instance;
    readonly HXAudioManager audio = HXAudioManager.Instance;
    readonly Toggle fullScreen;

    public OptionsPanel(Action showCredits) : base(Theme.Gap)
    {
        Justify = Align.Center;
        fullScreen = new Toggle("FULL SCREEN", Host.IsFullScreen, FullscreenOption, "Icon_Fullscreen");
        Add(new Column(Theme.SmallGap)
        {
            new Toggle("MUSIC", IsOn(HXAudioManager.MusicVolumeSetting), SetMusicOption, "Icon_Music")
                .Named("MusicToggle"),
            new Toggle("SOUND", IsOn(HXAudioManager.SfxVolumeSetting), SetSFXOption, "Icon_Sound").Named("SFXToggle"),
            OnDesktop(fullScreen.Named("FullscreenToggle")),
        }).TurningInPortrait().Responsive((switches, landscape) =>
        {
            // In portrait the switches are turned and share the room equally; in landscape each
            // keeps its own size.
            foreach (var toggle in switches.ChildWidgets)
            {
                toggle.Grow = landscape ? 0 : 1;
            }
        });
        // A desktop in landscape gets two columns, so the four keys form two rows; otherwise there
        // are as many columns as keys, which makes one row.
        Add(new Grid(2, Theme.Gap)
        {
            Key("CreditsButton", "CREDITS", "Icon_Star", showCredits),
            Key("CartInstallButton", "INTRO", "Icon_Cartridge", () => app.LoadScene(SceneNames.CartInstall)),
            Key("ResetButton", "RESET", "Icon_Restart", ResetButtonSelected),
            OnDesktop(Key("ExitGameButton", "EXIT", "Icon_Exit", ExitGame)),
        }).Responsive((keys, landscape) => keys.Count = landscape && app.IsDesktopPlatform ? 2 : keys.Items.Count);
    }

    // The keyboard and the window manager change the mode too.
    protected override void Update(float deltaTime) => fullScreen.IsOn = Host.IsFullScreen;

    static Button Key(string name, string text, string icon, Action clicked) =>
        new(text, clicked, icon: icon) { Name = name, Form = Tile };

    Widget OnDesktop(Widget widget) => widget.With(w => w.Active = app.IsDesktopPlatform);

    /// <summary>
    /// A setting that was never stored falls back to OnVolume, 0.1, and so counts as on.
    /// </summary>
    bool IsOn(string volumeSetting) => Host.Settings.GetFloat(volumeSetting, OnVolume) > 0;

    void SetMusicOption(bool on)
    {
        audio.SetMusicVolume(Store(HXAudioManager.MusicVolumeSetting, on));
        audio.PlaySoundEffect(on ? SoundEffect.UI_CONFIRM : SoundEffect.UI_BACK);
    }

    // Either sound is played while the effects can be heard.
    void SetSFXOption(bool on)
    {
        if (!on)
        {
            audio.PlaySoundEffect(SoundEffect.UI_BACK);
        }

        audio.SetSFXVolume(Store(HXAudioManager.SfxVolumeSetting, on));
        if (on)
        {
            audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        }
    }

    /// <summary>
    /// Saves 0.1 for on and 0 for off, and returns the number so that the caller applies just what
    /// was saved.
    /// </summary>
    float Store(string volumeSetting, bool on)
    {
        var volume = on ? OnVolume : 0;
        Host.Settings.SetFloat(volumeSetting, volume);
        return volume;
    }

    /// <summary>
    /// Update copies the host's mode back into the switch, so if the host does not take the change,
    /// the switch returns to its old position.
    /// </summary>
    void FullscreenOption(bool on)
    {
        Host.IsFullScreen = on;
        if (on)
        {
            audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        }
    }

    void ExitGame() => app.ShowAlert("Are you sure you want to exit Hexfront?").AddPrimaryButtonListener(Host.Quit);

    void ResetButtonSelected()
    {
        Host.Log.Info(nameof(ResetButtonSelected));
        audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        app.ShowAlert("Reset campaign progress?").AddPrimaryButtonListener(ResetCampaign);
    }

    void ResetCampaign() => HXManager.Instance.Attempt("The campaign could not be reset.", storage =>
    {
        storage.DeleteCampaignProgress();
        Host.Settings.DeleteAll();
        // Written last, because DeleteAll would erase it. The stored volumes are erased as well,
        // so IsOn reads both as on afterwards.
        Host.Settings.SetInt(CampaignResetSetting, 1);
    });
}
