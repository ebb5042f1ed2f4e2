/*
 * Runs two coroutines side by side from OnStart: one pops the logo in once its art is baked, the
 * other waits for the loading work and picks the next scene. The logo is on show for at least
 * ShownSeconds, and longer if baking or the data folder takes more time.
 */
using Hexfront.Ui;

namespace Hexfront.App.Startup;

/// <summary>
/// The start-up scene: shows the logo while the game loads, then opens the first-run intro or the main menu.
/// </summary>
public sealed class LoadingScene : HXScene
{
    public const string CartInstallCompleteKey = "CartInstallComplete";
    const float ShownSeconds = 3;
    const float PopSeconds = 0.7f;

    /// <summary>
    /// Starts at scale 0, and so unseen, until ShowLogo has a sprite to give it.
    /// </summary>
    readonly Image logo = new() { Name = "Logo", Anchor = Anchor.Center, Margin = 64, Scale = 0 };
    readonly Spinner spinner = new(64, Theme.Lilac) { Anchor = Anchor.Bottom, Margin = 96 };

    public LoadingScene() => Add(new Canvas { new SpaceBackdrop(), logo, spinner });

    protected override void OnStart()
    {
        App.SwitchToHighFramerate();
        Audio.PlaySoundEffect(SoundEffect.Intro_StartupSound);
        Run(ShowLogo());
        Run(LoadStartingScene());
    }

    IEnumerable<Wait> ShowLogo()
    {
        var art = SpriteAtlasManager.Instance;
        yield return Wait.For(art.LogoBaked);
        logo.Sprite = art.LogoSprites["Logo"];
        yield return this.Tween().Scale(logo, 1, PopSeconds, Ease.OutBack);
    }

    IEnumerable<Wait> LoadStartingScene()
    {
        yield return Wait.Seconds(ShownSeconds);
        var loading = Task.WhenAll(SpriteAtlasManager.Instance.AllBaked, Host.Services.Get<Installation>().Finished);
        yield return Wait.For(loading);
        // A failed task is logged and start-up carries on to the next scene.
        if (loading.Exception is { } failure)
        {
            Host.Log.Error(failure.ToString());
        }

        if (Host.Settings.Has(CartInstallCompleteKey))
        {
            App.LoadScene(SceneNames.MainMenu, AppManager.FadeSpeed);
        }
        else
        {
            Host.Log.Info("No CartInstallComplete key");
            // Set before the intro opens, so an intro that is broken off is not shown again at the
            // next start.
            Host.Settings.SetInt(CartInstallCompleteKey, 1);
            App.LoadScene(SceneNames.CartInstall);
        }
    }
}
