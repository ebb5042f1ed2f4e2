using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Storage;

namespace Hexfront.BattleHud.Controls;

/// <summary>The ways out of a match that its menu offers.</summary>
/// <param name="view">The battle.</param>
/// <param name="closeMenu">Puts the menu away.</param>
public sealed class MatchExits(IBattleRequests view, Action closeMenu)
{
    /// <summary>Online a player may give up at any time; on one device, only in that player's own turn.</summary>
    public static bool CanSurrender(IBattleRequests view) => view.MaySurrender;

    public void AskToSurrender()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_BACK);
        Ask("Surrender game?", () =>
        {
            closeMenu();
            view.SurrenderPlayer();
        });
    }

    public void AskToRestart() => Ask("Restart mission?", Restart);

    void Restart() => HXManager.Instance.Attempt("The mission could not be restarted.", storage =>
    {
        storage.RemoveLocalGame(view.Game);
        storage.ReloadCurrentMission();
    });

    // An alert outlives the scene, which an online match reloads whenever another player has moved.
    void Ask(string question, Action agreed)
    {
        var alert = AppManager.Instance.ShowAlert(question);
        alert.AddPrimaryButtonListener(agreed);
        view.Keep(alert);
    }
}
