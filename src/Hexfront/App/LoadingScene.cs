namespace Hexfront.App;

/// <summary>The start-up scene: shows the logo while the art bakes, then opens the first-run intro or the main menu.</summary>
public sealed class LoadingScene : HXScene
{
    public const string CartInstallCompleteKey = "CartInstallComplete";
    const float ShownSeconds = 3;

    public LoadingScene() => Add(new Canvas { new SpaceBackdrop() });

    protected override void OnStart()
    {
        App.SwitchToHighFramerate();
        Run(LoadStartingScene());
    }

    IEnumerable<Wait> LoadStartingScene()
    {
        yield return Wait.Seconds(ShownSeconds);
        yield return Wait.For(SpriteAtlasManager.Instance.AllBaked);

        if (Host.Settings.Has(CartInstallCompleteKey))
        {
            App.LoadScene(SceneNames.MainMenu, AppManager.FadeSpeed);
        }
        else
        {
            Host.Log.Info("No CartInstallComplete key");
            Host.Settings.SetInt(CartInstallCompleteKey, 1);
            App.LoadScene(SceneNames.CartInstall);
        }
    }
}
