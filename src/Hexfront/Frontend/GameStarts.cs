using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Storage;

namespace Hexfront.Frontend;

/// <summary>The ways out of the main menu. Each tells the next scene what to do through the game config.</summary>
public static class GameStarts
{
    static HXGameConfig Config => HXManager.Instance.GC;

    public static void LocalGame() => PickMap(HXPlayMode.Local);

    public static void OnlineGameSelected(HXGameType gameType)
    {
        if (!BCConfig.Instance.CheckOnlineAccess())
        {
            return;
        }

        (Config.PlayMode, Config.GameType, Config.TurnMode) = (HXPlayMode.Online, gameType, HXTurnMode.Standard);
        if (gameType == HXGameType.AutoMatch)
        {
            Open(SceneNames.TagMatchScreen);
        }
        else
        {
            PickMap(HXPlayMode.Online);
        }
    }

    public static void AutoMatchButtonSelected(HXAutoMatchType tag)
    {
        if (!BCConfig.Instance.CheckOnlineAccess())
        {
            return;
        }

        (Config.PlayMode, Config.GameType, Config.AutoMatchType) = (HXPlayMode.Online, HXGameType.AutoMatch, tag);
        Open(SceneNames.TagMatchHub);
    }

    public static void Open(string scene)
    {
        AppManager.Instance.LoadScene(scene);
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CONFIRM);
    }

    /// <summary>Starts the set-up of a custom game, which has no map and so no players yet.</summary>
    public static void BeginSetUp(HXPlayMode playMode)
    {
        (Config.State, Config.NewGame, Config.PlayerCount) = (HXGameConfigState.InProgress, true, 0);
        (Config.PlayMode, Config.GameType) = (playMode, HXGameType.Custom);
    }

    static void PickMap(HXPlayMode playMode)
    {
        BeginSetUp(playMode);
        Open(SceneNames.MapPicker);
    }
}
