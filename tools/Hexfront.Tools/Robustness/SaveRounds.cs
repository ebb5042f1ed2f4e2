using Hexfront.Editor.Documents;
using Hexfront.Model;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Storage;
using Hexfront.Testing;
using Hexfront.Testing.Missions;

namespace Hexfront.Tools.Robustness;

/// <summary>
/// Numbered rounds of saving. Each stores a game, a map and a mission's result in one of a few slots and stamps them
/// with its number, so that a reader can tell whether anything is missing or older than it should be.
/// </summary>
sealed class SaveRounds(HeadlessGame game)
{
    const int Slots = 5;

    readonly HXManager storage = game.Storage;
    readonly MapArchive archive = new(game.Storage, game.App);
    readonly TestMatch match = TestMatch.From("rH1 . bH2");

    public void Save(int round)
    {
        (match.Game.GameId, match.Config.GameId, match.Game.Day) = (IdOf(round), IdOf(round), round);
        storage.GC = match.Config;
        storage.SaveGame(match.Game);

        var map = archive.Create($"Round {round}", (12, 12), HXTileSetType.Woodland, "Victim");
        map.Record.Id = IdOf(round);
        if (!archive.Save(map, updateMinimap: false))
        {
            throw new InvalidOperationException(game.Alert);
        }

        game.Finish(MissionOf(round).GetMissionId(), total: round);
    }

    /// <summary>What is missing of all that had been saved when this round was reported as done.</summary>
    public IEnumerable<string> Losses(int lastRound) =>
        from round in Enumerable.Range(1, lastRound).TakeLast(Slots)
        from kept in StampsInSlotOf(round)
        where kept.Stamp is null || kept.Stamp < round
        select $"the {kept.What} of round {round}";

    static string IdOf(int round) => $"Slot{round % Slots}";

    HXMission MissionOf(int round) => storage.GetMissionsForCategory(MissionCategory.Campaign)[round % Slots];

    (string What, int? Stamp)[] StampsInSlotOf(int round) =>
        [("game", GameStamp(round)), ("map", MapStamp(round)), ("medal", MedalStamp(round))];

    int? GameStamp(int round)
    {
        try
        {
            var isListed = storage.GetLocalGamesList().Exists(entry => entry.GameId == IdOf(round));
            return isListed ? storage.LoadLocalGame($"{IdOf(round)}.hxgame").Day : null;
        }
        catch (HXDataException)
        {
            return null;
        }
    }

    int? MapStamp(int round) =>
        archive.Find(IdOf(round))?.TileMap.MapName.Split(' ') is [_, var stamp] ? int.Parse(stamp, null) : null;

    int? MedalStamp(int round) =>
        MissionOf(round) is { GameOutcome: HXPlayerGameOutcome.Won } mission ? mission.Score.TotalScore : null;
}
