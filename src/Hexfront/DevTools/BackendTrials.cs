using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Online.Service;

namespace Hexfront.DevTools;

/// <summary>Trials that ask the server about the map and the match of the developer settings.</summary>
sealed class BackendTrials(BCConfig online) : Node
{
    const float ReplayCheckSeconds = 5;

    Routine? checking;

    public IEnumerable<Action> Trials => [GetMap, GetCloudMaps, RequestReplay, CheckForReplayInterval];

    DeveloperSettings Subjects => online.Settings.Developer;

    void GetMap() => online.LoadMap(
        Subjects.TileMapId,
        tileMap =>
        {
            Host.Log.Info($"Success | {tileMap.ToJson()}");
            Host.Log.Info($"tileMap: {tileMap.MapName}");
        },
        LogFailure,
        owner: this);

    void GetCloudMaps() => online.GetCloudMaps(
        found =>
        {
            var configs = $"[{string.Join(',', found.Select(listed => listed.Map.ToJson()))}]";
            Host.Log.Info($"Success | {configs}");
            Host.Log.Info($$"""GetCloudMaps: {"mapConfigs":{{configs}}}""");
            Host.Log.Info($"map configs: {configs}");
            foreach (var listed in found)
            {
                Host.Log.Info($"map: {listed.Map.Name}");
            }
        },
        LogFailure,
        playerCount: 2,
        MapSource.Published,
        MapOrder.Date,
        owner: this);

    void RequestReplay() => online.CheckForReplay(
        Subjects.OwnerId,
        Subjects.MatchId,
        check => Host.Log.Info($"replayAvailable: {check.ReplayAvailable}"),
        owner: this);

    void CheckForReplayInterval() => checking ??= Run(CheckAgainAndAgain());

    IEnumerable<Wait> CheckAgainAndAgain()
    {
        while (true)
        {
            yield return Wait.Seconds(ReplayCheckSeconds);
            RequestReplay();
        }
    }

    void LogFailure(BackendFailure failure) =>
        Host.Log.Info($"Failed | {failure.Status}  {(int)failure.ReasonCode}  {failure.Error}");
}
