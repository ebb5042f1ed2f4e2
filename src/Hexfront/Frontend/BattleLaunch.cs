using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Storage;

namespace Hexfront.Frontend;

/// <summary>The last step from a menu into a battle, whose map may have to be fetched first.</summary>
static class BattleLaunch
{
    /// <summary>Opens the battle that a config describes, unless <paramref name="owner"/> is gone by then.</summary>
    /// <param name="config">The current game config.</param>
    /// <param name="owner">The screen that asks.</param>
    /// <param name="refused">Runs if there will be no battle; an alert has told of any fault.</param>
    public static void Start(HXGameConfig config, Node owner, Action refused)
    {
        var (app, online) = (AppManager.Instance, BCConfig.Instance);
        var mapId = config.MapId;
        if (config.MapCategory == MapCategory.Community)
        {
            online.LoadMap(mapId, Open, failure => Refuse($"The map could not be loaded. {failure.Error}"), owner);
        }
        else
        {
            app.LoadScene(SceneNames.Game);
        }

        void Open(HXTileMap map)
        {
            // The player has asked for another game meanwhile.
            if (config.MapId != mapId)
            {
                refused();
                return;
            }

            if (!map.HasArmiesInSeatOrder())
            {
                Refuse(Maps.MapChoice.NotPlayable);
                return;
            }

            HXManager.Instance.Opening = HXManager.Instance.Opening with { Map = map };
            app.LoadScene(SceneNames.Game);
        }

        void Refuse(string reason)
        {
            app.ShowAlert(reason);
            refused();
        }
    }
}
