using Hexfront.Dialogue;

namespace Hexfront.App.Startup;

/// <summary>Gets the player out of a scene whose frame has thrown: says so, and returns to the main menu.</summary>
sealed class FailureRecovery : Node
{
    UIAlert? alert;

    public FailureRecovery() => Host.FrameFailed.Listen(this, _ => Recover());

    void Recover()
    {
        var app = AppManager.Instance;
        Host.Fader.Cancel();
        app.HideCredits();
        if (alert is { IsDestroyed: false })
        {
            // The main menu fails too. Loading it in every frame would leave the alert deaf, so wait for the player.
            Host.Scenes.Current?.Destroy();
            return;
        }

        alert = app.ShowAlert("Something went wrong, so Hexfront has returned to the main menu.");
        alert.SecondaryButton.Clicked += () =>
        {
            if (Host.Scenes.Current is not { IsDestroyed: false })
            {
                app.LoadSceneInstant(SceneNames.MainMenu);
            }
        };
        app.SceneMode = SceneMode.Default;
        app.LoadSceneInstant(SceneNames.MainMenu);
    }
}
