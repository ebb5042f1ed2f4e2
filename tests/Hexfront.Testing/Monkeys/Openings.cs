using Hexfront.App;
using Hexfront.App.Startup;
using Hexfront.Editor.Documents;
using Hexfront.Model.Records;
using Hexfront.Testing.Missions;

namespace Hexfront.Testing.Monkeys;

/// <summary>The past of a monkey's player, so that an episode need not earn its way to the deep places.</summary>
static class Openings
{
    const int BestTotal = 300;

    public static void Arrange(Playground ground, Random random)
    {
        // The rest are somebody's first run.
        if (random.OneIn(5))
        {
            return;
        }

        var game = ground.Game;
        game.Host.Settings.SetInt(LoadingScene.CartInstallCompleteKey, 1);
        if (random.OneIn(2))
        {
            WinMissions(game, random);
        }

        StoreMap(game, isMission: random.OneIn(2));
        if (!random.OneIn(4))
        {
            game.Online.SignIn(ground.Account.Email, TestPlayer.Password, success: () => { }, failure: null);
            ground.SendInvitation();
            ground.LetRivalsAct();
        }

        ground.RestartGame(random.OneIn(20) ? SceneNames.Sandbox : null);
    }

    /// <summary>The story after the last win, which may be the finale, is yet to be heard.</summary>
    static void WinMissions(HeadlessGame game, Random random)
    {
        var missions = game.Storage.GetMissionsForCategory(MissionCategory.Campaign);
        var last = random.OneIn(4) ? missions.Count - 1 : random.Next(missions.Count);
        game.WinCampaign(Enumerable.Range(0, last).Select(_ => random.Next(BestTotal)))
            .Finish(missions[last].GetMissionId(), BestTotal);
    }

    static void StoreMap(HeadlessGame game, bool isMission)
    {
        var tiles = Rivals.NewArena();
        var archive = new MapArchive(game.Storage, game.App);
        var record = new HXMap("Sketch", tiles.MapSize.X, tiles.MapSize.Y, tiles.TileSetType, "Monkey");
        var document = archive.Assemble(record, tiles);
        if (isMission)
        {
            document.Record.MapType = MapType.Mission;
        }

        archive.Save(document, updateMinimap: false);
    }
}
