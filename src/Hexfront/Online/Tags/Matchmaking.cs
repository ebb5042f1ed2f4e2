using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Online.Service;
using Hexfront.Storage;

namespace Hexfront.Online.Tags;

/// <summary>Joins a waiting match of a tag, or sends the player to pick the map of a new one.</summary>
/// <param name="tag">What is to be played.</param>
/// <param name="hub">The scene; a reply that comes after it has been left is dropped.</param>
sealed class Matchmaking(MatchTag tag, Node hub)
{
    static AppManager App => AppManager.Instance;

    public void StartGameWithTag()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        tag.Choose();
        App.ShowAlert($"Start matchmaking for {tag.Text}?").AddPrimaryButtonListener(Request);
    }

    void Request() => BCConfig.Instance.RequestAutoMatch(
        mapId: null,
        mapName: null,
        tag.Type,
        tag.PlayerCount,
        fogOfWar: false,
        powers: false,
        initialCheck: true,
        MapCategory.Classic,
        OnReply,
        failure => App.ShowAlert($"Matchmaking failed. {failure.Error}"),
        owner: hub);

    static void OnReply(AutoMatchResult result)
    {
        if (result == AutoMatchResult.MatchNotFound)
        {
            HXManager.Instance.GC.NewGame = true;
            App.LoadScene(SceneNames.MapPicker);
            return;
        }

        App.ShowAlert(result switch
        {
            AutoMatchResult.MatchFound => "Match making in progress.",
            AutoMatchResult.MatchReady => "Matching complete.",
            _ => "You're already matching for this Tag!",
        });
    }
}
