/*
 * Shows the campaign and challenge screens in different states of progress. Campaign, Played and
 * Own each write their results, saved games or missions into a new game's storage and only then
 * load the scene, so that the screen opens on finished data. The pictures add the clicks and waits
 * that bring up one detail.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Platform;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Testing.Missions;

namespace Hexfront.Tools.Gallery;

/// <summary>The campaign map and the challenges, from untouched to finished.</summary>
sealed class MissionScreenPictures : IGalleryArea
{
    /// <summary>
    /// Scores for nine missions won in a row. Used once they give the halfway campaign; twice, with
    /// two more of 300, they give the 20 wins of the finished one.
    /// </summary>
    static readonly int[] Totals = [290, 240, 180, 300, 120, 230, 280, 160, 250];

    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("menu-campaign-opening", format => HeadlessGame.At(SceneNames.Campaign, format).Wait(4)),
        new Shot("menu-campaign-new", format => Campaign(format, [])),
        new Shot("menu-campaign-halfway", format => Campaign(format, Totals)),
        new Shot("menu-campaign-won", format => Campaign(format, [.. Totals, .. Totals, 300, 300])),
        new Shot("menu-campaign-closest", format => Campaign(format, Totals)
            .Do(host => host.Scroll(new Vector2(format.Size.Width, format.Size.Height) / 2, 100)).Wait(0.5f)),
        new Shot("menu-challenges-new", format => HeadlessGame.At(SceneNames.ChallengeMap, format).Wait(1)),
        new Shot("menu-challenges-played", format => Played(format).Click("Skirmish-6-2").Wait(2)),
        new Shot("menu-challenges-puzzles", format =>
            Played(format).Click("RightCategoryButton").Click("Puzzle-8-1").Wait(1.4f)),
        new Shot("menu-challenges-empty", format => Own(format, []).Wait(1)),
        new Shot("menu-challenges-own", format =>
            Own(format, ["The Twin Peninsulas Of Great Woe", "<color=#FF0000> <b>"]).Click("Player-1-1").Wait(1)),
    ];

    static HeadlessGame Campaign(HeadlessOptions format, int[] totals) =>
        new HeadlessGame(format).WinCampaign(totals).Load(SceneNames.Campaign).Wait(1);

    static HeadlessGame Played(HeadlessOptions format)
    {
        // The scores run from high to low and one mission is lost, so that the map shows different
        // results side by side.
        var game = new HeadlessGame(format)
            .Finish("Skirmish-6-1", 290).Finish("Skirmish-6-2", 240).Finish("Skirmish-6-3", 160)
            .Finish("Skirmish-6-4", 90).Finish("Skirmish-7-1", 0, HXPlayerGameOutcome.Lost).Finish("Puzzle-8-1", 300);
        // Any small match will do, since it only has to be stored under the id of a mission. That
        // leaves Skirmish-7-2 begun but not finished.
        var saved = TestMatch.From("r . b").Game;
        (saved.GameId, saved.GameType) = ("Skirmish-7-2", HXGameType.Mission);
        game.Storage.SaveGame(saved);
        return game.Load(SceneNames.ChallengeMap);
    }

    /// <summary>
    /// An empty list of names gives the picture of a player without own missions.
    /// </summary>
    static HeadlessGame Own(HeadlessOptions format, string[] names)
    {
        var game = new HeadlessGame(format);
        foreach (var (index, name) in names.Index())
        {
            // Missions are numbered from 1, not from the index 0, which matches the Player-1-1
            // that the picture of own missions clicks.
            game.Storage.SaveMissionToList(
                new HXMission(name, index + 1, MapCategory.PlayerMade, MissionCategory.Player) { MissionGroup = 1 });
        }

        return game.Load(SceneNames.ChallengeMap).Click("LeftCategoryButton");
    }
}
