/*
 * Offers backend calls as actions to be run by hand, with their outcome written to the host's log.
 * The map and replay trials take their ids from the developer settings, while the map list uses a
 * fixed query. Replies arrive in callbacks, so a trial returns before its result is logged.
 */
using System.Text.Json;
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Online.Service;

namespace Hexfront.DevTools;

/// <summary>Trials that ask the server about the map and the match of the developer settings.</summary>
sealed class BackendTrials(BCConfig online) : Node
{
    const float ReplayCheckSeconds = 5;

    /// <summary>The map list's script, whose reply is kept as the server wrote it.</summary>
    static readonly Operation<MapQuery, RawJson> PlayerMapsAsSent = new(Scripts.GetPlayerMaps.Operation.Path);

    Routine? checking;

    public IEnumerable<Action> Trials => [GetMap, GetCloudMaps, RequestReplay, CheckForReplayInterval];

    /// <summary>
    /// Looked up at each use, so a trial takes the settings as they stand when it runs.
    /// </summary>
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

    /// <summary>Lists the published maps for two players, newest first, and logs the reply as it came.</summary>
    void GetCloudMaps() => online.Requests.Call(
        PlayerMapsAsSent,
        new MapQuery(MyMaps: false, SummaryFormat: true, PlayerCount: 2, MapSource.Published, null, MapOrder.Date),
        new(LogCloudMaps, LogFailure, this));

    void LogCloudMaps(RawJson data)
    {
        // With two dollar signs only doubled braces are a hole, so the single ones are literal
        // JSON around the raw reply.
        var reply = $$"""{"data":{{data}}}""";
        Host.Log.Info($"Success | {reply}");
        Host.Log.Info($"GetCloudMaps: {reply}");
        // Parses the reply's own bytes, not the wrapped text that was logged above.
        var list = JsonSerializer.Deserialize<ScriptData<MapList>>(data.Utf8.Span, Wire.Json)!.Response;
        Host.Log.Info($"map configs: [{string.Join(',', list.MapConfigs)}]");
        foreach (var listed in ListedMap.Read(list))
        {
            Host.Log.Info($"map: {listed.Map.Name}");
        }
    }

    void RequestReplay() => online.CheckForReplay(
        Subjects.OwnerId,
        Subjects.MatchId,
        check => Host.Log.Info($"replayAvailable: {check.ReplayAvailable}"),
        owner: this);

    /// <summary>
    /// The routine is kept and never cleared, so running this trial again starts no second loop.
    /// </summary>
    void CheckForReplayInterval() => checking ??= Run(CheckAgainAndAgain());

    /// <summary>
    /// Waits before it asks, so the first check comes five seconds after the start. It does not
    /// wait for an answer before counting down to the next.
    /// </summary>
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
