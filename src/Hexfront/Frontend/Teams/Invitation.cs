/*
 * Loads the map of an invitation and sends the player's answer to it. The scene first calls
 * LoadMap, and then Accept or DeclineGamePrompt as the player chooses. Failures end in Leave,
 * which waits for the fader before it loads the main menu.
 */
using Hexfront.App;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Online.Service;

namespace Hexfront.Frontend.Teams;

/// <summary>The requests of an invitation. Whatever fails leads back to the main menu, so nobody is trapped.</summary>
/// <param name="config">The summary of the match.</param>
sealed class Invitation(HXGameConfig config) : Node
{
    readonly AppManager app = AppManager.Instance;
    readonly BCConfig online = BCConfig.Instance;

    /// <summary>
    /// Both sources of maps end in Check, which takes null for a map that could not be had. A
    /// built-in map is passed on before this method returns, a community map when its request is
    /// answered.
    /// </summary>
    public void LoadMap(Action<HXMap> loaded)
    {
        if (config.MapCategory == MapCategory.Community)
        {
            online.GetMapFromTileMapId(config.MapId, Check, _ => Check(null), owner: this);
        }
        else if (config.MapCategory == MapCategory.Classic && BuiltInMaps.Official.Contains(config.MapId))
        {
            Check(BuiltInMaps.Official.Record(config.MapId));
        }
        else
        {
            Check(null);
        }

        void Check(HXMap? map)
        {
            // A map without seats counts as a failure too, since there would be nobody to line up.
            if (map is not null && map.HasSeats())
            {
                loaded(map);
            }
            else
            {
                Fail("The map of this game could not be loaded.");
            }
        }
    }

    public void Accept() => app.LoadMatchToGameScene(config.OwnerId, config.GameId, failed: Leave);

    /// <summary>
    /// Nothing is sent until the alert's primary button is pressed.
    /// </summary>
    public void DeclineGamePrompt() =>
        app.ShowAlert("Are you sure you want decline the game?").AddPrimaryButtonListener(Decline);

    void Decline() => online.GameInviteResponse(
        config.OwnerId,
        config.GameId,
        accept: false,
        Leave,
        failure => Fail($"The invitation could not be declined. {failure.Error}"),
        owner: this);

    void Fail(string message)
    {
        app.ShowAlert(message);
        Leave();
    }

    void Leave() => Run(LeaveAfterFade());

    // The fade that brought the screen may still be lifting, and would refuse another.
    IEnumerable<Wait> LeaveAfterFade()
    {
        yield return Wait.Until(() => !Host.Fader.IsFading);
        app.LoadScene(SceneNames.MainMenu);
    }
}
