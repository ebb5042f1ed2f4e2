using Hexfront.App;
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;
using Hexfront.Engine.Scenes;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.MainMenu;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Testing;

/// <summary>The roads through the online screens, taken by clicks from the main menu.</summary>
public static class OnlineRoads
{
    extension(HeadlessGame game)
    {
        /// <summary>Waits for a text that a reply will bring.</summary>
        public HeadlessGame AwaitText(string text) => game.WaitInRealTime(() => game.Texts.Contains(text));

        /// <summary>Waits for a widget that a reply will bring.</summary>
        public HeadlessGame AwaitWidget(string name) => game.WaitInRealTime(() => game.Host.Named<Node>(name).Any());

        public HeadlessGame AwaitScene(string name) =>
            game.WaitInRealTime(() => game.SceneName == name).WaitForScene(name);

        /// <summary>Waits until no spinner turns.</summary>
        public HeadlessGame AwaitReplies() =>
            game.WaitInRealTime(() => !game.All<Spinner>().Any(spinner => spinner.IsShown));

        public HeadlessGame FillInRegistration(string name, string email, string password) => game
            .Type("RegisterPage/PlayerName", name)
            .Type("RegisterPage/Email", email)
            .Type("RegisterPage/Password", password);

        /// <summary>Makes an account, and ends on its profile with the real-time channel open.</summary>
        public HeadlessGame Register(string name) => game
            .Click("ProfileButton").Click("RegisterButton")
            .FillInRegistration(name, $"{name}@example.test", TestPlayer.Password).Click("RegisterButton")
            .AwaitText($"Signed in as {name}")
            .WaitInRealTime(() => game.Online.HasRequiredMultiplayerVersion)
            .WaitInRealTime(() => game.Online.GetRealtimeStatus() == RealtimeStatus.Connected);

        public HeadlessGame ToTagScreen() =>
            game.Click("OnlineButton").Click("AutoGameButton").WaitForScene(SceneNames.TagMatchScreen);

        /// <summary>Goes from the tag-match screen to a hub, and waits until it is filled.</summary>
        public HeadlessGame EnterHub(HXAutoMatchType tag) =>
            game.Click($"{tag}").WaitForScene(SceneNames.TagMatchHub).AwaitReplies();

        /// <summary>Draws the hub, which has the maps in sight fetch their pictures, and waits for those.</summary>
        public HeadlessGame AwaitMinimaps()
        {
            game.Step().Host.Capture().Dispose();
            var strip = game.Find<ScrollView>("MapsSection/ScrollView").ScreenBounds;
            return game.WaitInRealTime(() => game.All<MinimapView>()
                .All(view => view.Picture is not null || !view.ScreenBounds.IntersectsWith(strip)));
        }

        /// <summary>Goes to the team picker of a match among friends on an official map.</summary>
        public HeadlessGame ToOnlineTeamPicker(string mapId) => game
            .Click("OnlineButton").Click("CustomGameButton").WaitForScene(SceneNames.MapPicker)
            .AwaitWidget(mapId).PickMap(mapId);

        /// <summary>Clicks a match of the games list and, if it is an invitation, accepts it.</summary>
        public BattleDriver OpenMatch(MatchKey match)
        {
            game.AwaitWidget(match.MatchId).Click(match.MatchId)
                .WaitInRealTime(() => game.SceneName != SceneNames.MainMenu).WaitForScene(game.SceneName);
            if (game.SceneName == SceneNames.TeamPicker)
            {
                game.WaitInRealTime(() => game.Find<Button>("PlayButton").Enabled).Click("PlayButton");
            }

            return new BattleDriver(game.AwaitScene(SceneNames.Game));
        }

        /// <summary>Waits until the games list has an entry of a group, and gives its match.</summary>
        public MatchKey AwaitListed(GameGroup group)
        {
            GameButton? Listed() => game.All<GameButton>().FirstOrDefault(button => button.Entry.Group == group);
            game.WaitInRealTime(() => Listed() is not null);
            return Listed()!.Entry.Match!.Key;
        }
    }
}
