using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.MainMenu;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;

namespace Hexfront.Testing;

/// <summary>The roads through the menus that many tests and pictures begin with, taken by clicks.</summary>
public static class MenuRoads
{
    extension(HeadlessGame game)
    {
        /// <summary>Goes from the first-run intro to the main menu.</summary>
        public HeadlessGame PlayIntro() => game
            .Click("Manual")
            .Wait(1)
            .Do(host => host.Drag(host.Aim("Cart"), game.Find<Widget>("Slot").ScreenCenter))
            .WaitForScene(SceneNames.MainMenu);

        public HeadlessGame ToLocalMapPicker() =>
            game.Click("VersusModeButton").Click("LocalButton").WaitForScene(SceneNames.MapPicker);

        public HeadlessGame ToOnlineMapPicker() =>
            game.Click("OnlineButton").Click("CustomGameButton").WaitForScene(SceneNames.MapPicker).WaitForMaps();

        /// <summary>Opens the map picker as a tag's hub does when nobody is waiting.</summary>
        public HeadlessGame ToTagMapPicker(HXAutoMatchType tag, int players)
        {
            var config = game.Storage.GC;
            (config.PlayMode, config.GameType) = (HXPlayMode.Online, HXGameType.AutoMatch);
            (config.AutoMatchType, config.PlayerCount) = (tag, players);
            return game.Load(SceneNames.MapPicker).WaitForMaps();
        }

        public HeadlessGame NextMapGroup() => game.Click("RightCategoryButton").WaitForMaps();

        public HeadlessGame WaitForMaps() => game.WaitInRealTime(() => game.Find<MapPickerScene>().InputEnabled);

        public HeadlessGame WaitForGames() =>
            game.WaitInRealTime(() => game.Find<MainMenuScene>().Games.LoadState != HXMatchesLoadState.InProgress);

        /// <summary>Goes from the map picker to the team picker.</summary>
        public HeadlessGame PickMap(string mapId) =>
            game.Click(mapId).Click("ForwardButton").WaitForScene(SceneNames.TeamPicker);

        /// <summary>Starts and leaves a game on each map, and ends on the main menu that lists them.</summary>
        public HeadlessGame StartLocalGames(params string[] mapIds)
        {
            foreach (var mapId in mapIds)
            {
                game.Load(SceneNames.MainMenu).ToLocalMapPicker().PickMap(mapId);
                game.Click("PlayButton").WaitForScene(SceneNames.Game);
            }

            return game.Load(SceneNames.MainMenu);
        }

        public HeadlessGame MovePointerAway() => game.Do(host => host.MovePointer(Vector2.Zero));
    }
}
