/*
 * Turns a player's set-up and first state into a stored match. CreateAsync checks the request on
 * its own terms, reads the map in a read transaction to bound the state's size, and parses the
 * state before any write begins. One write transaction then either finds the match already stored
 * under the proposed id or has OpenAsync build it, so a refusal on the way leaves no half-made
 * match. OpenAsync starts from NewMatch, fills the seats, has the referee judge the first turn and
 * stores what comes out.
 */
using System.Text.Json;
using Hexfront.Server.Accounts;
using Hexfront.Server.Friends;
using Hexfront.Server.Maps;

namespace Hexfront.Server.Matches;

/// <summary>Opens a match that one player has set up for friends.</summary>
sealed class MatchCreation(IDatabase database, MatchProgress progress)
{
    public async Task<CreatedMatch> CreateAsync(Caller caller, NewMatch request)
    {
        var wanted = ReadSetUp(caller, request);

        // A first state is read only once its length is known to be one that the map allows.
        var document = new RawJson(request.JsonMatchState);
        var seats = wanted.PlayerConfigs.Count;
        var map = await database.ReadAsync(transaction =>
            MapLibrary.PlayableAsync(transaction, wanted.MapCategory, wanted.MapId, seats));
        StateSize.MustFit(document, (map.Width, map.Height), seats, storedEvents: 0);
        var state = MatchState.Read(document);
        MatchState.Check(!state.IsOver && state.Game.CurrentPlayer.Number == 1, "A match begins with its first seat.");

        // A client that proposes a GUID as the id can repeat its request without making a second match.
        var id = Guid.TryParse(wanted.GameId, out var proposed) ? $"{proposed:N}" : Stored.NewId();
        var attempts = 0;
        return await database.WriteAsync(async transaction =>
        {
            // The referee plays the state's orders themselves, so a second attempt needs them as they came.
            state = attempts++ == 0 ? state : MatchState.Read(document);
            // A repeated request finds the row and is answered with the stored match and its
            // present state, which may have moved on since; the state it sent is then not used.
            var match = await transaction.FindMatchAsync(id) ?? await OpenAsync(transaction, caller, id, wanted, state);
            Refuse.Unless(match.Summary.OwnerId == caller.ProfileId, ReasonCode.Conflict, "That match id is taken.");
            return new CreatedMatch(CreatedMatch.Success, match.ToRecord(await transaction.PresentStateAsync(match)));
        });
    }

    /// <summary>A summary with the server's own ids and map name, whose seats are yet to be filled.</summary>
    public static Match NewMatch(string id, Caller owner, HXMap map)
    {
        var summary = new HXGameConfig
        {
            GameId = id,
            OwnerId = owner.ProfileId,
            MapId = map.TileMapId!,
            MapName = map.Name!,
            MapCategory = map.MapCategory,
            PlayMode = HXPlayMode.Online,
            PlayerCount = map.Players,
            Day = 1,
        };
        summary.CreatePlayerConfigSlots();
        return new Match(id, summary, (map.Width, map.Height));
    }

    static HXGameConfig ReadSetUp(Caller caller, NewMatch request)
    {
        var (wanted, invited) = Refuse.UnlessReadable(ReasonCode.Malformed, () => (
            JsonMapper.FromJson<HXGameConfig>(request.JsonSummary),
            JsonSerializer.Deserialize<Invitee?[]>(request.JsonOpponentIds, Wire.Json) ?? []));
        var seats = wanted.PlayerConfigs;
        var ids = seats.ConvertAll<string?>(seat => seat.PlayerId);
        // Seats must be listed in playing order, colours need not be: three seats numbered 1, 2, 3
        // may have colours 3, 1, 2, which sort to 1, 2, 3. The invited ids must match the seats
        // one for one, and the first must be the next player. An empty list gets no further than
        // the owner check below.
        Refuse.Unless(
            wanted.GameType == HXGameType.Custom
            && ids.SequenceEqual(invited.Select(invitee => invitee?.Id))
            && ids.FirstOrDefault() == request.NextPlayer
            && ids.Distinct().Count() == seats.Count
            && seats.Select(seat => seat.Number).SequenceEqual(Enumerable.Range(1, seats.Count))
            && seats.Select(seat => (int)seat.Color).Order().SequenceEqual(Enumerable.Range(1, seats.Count))
            && seats.TrueForAll(seat => seat.IsValidPlayer() && seat.Team != HXTeam.TeamN),
            ReasonCode.Malformed,
            "Every seat needs its own player, number and colour.");
        Refuse.Unless(ids.Contains(caller.ProfileId), ReasonCode.NotAllowed, "A match's owner plays in it.");
        return wanted;
    }

    async Task<Match> OpenAsync(
        Transaction transaction, Caller caller, string id, HXGameConfig wanted, MatchState state)
    {
        // Read again because the map that CreateAsync looked at came from an earlier transaction.
        var map =
            await MapLibrary.PlayableAsync(transaction, wanted.MapCategory, wanted.MapId, wanted.PlayerConfigs.Count);
        var match = NewMatch(id, caller, map);
        // Just these four settings and the seats are taken from the client's summary; the rest
        // comes from the map and the caller.
        var summary = match.Summary;
        (summary.FogOfWar, summary.Powers) = (wanted.FogOfWar, wanted.Powers);
        (summary.UndoMove, summary.TurnMode) = (wanted.UndoMove, wanted.TurnMode);
        foreach (var seat in wanted.PlayerConfigs)
        {
            Refuse.Unless(
                seat.PlayerId == caller.ProfileId
                || await Friendships.AreFriendsAsync(transaction, caller.ProfileId, seat.PlayerId),
                ReasonCode.NotAllowed,
                "Only friends can be invited.");
            var name = await Profiles.NameOfAsync(transaction, seat.PlayerId);
            summary.JoinPlayerConfigSlot(seat.PlayerId, seat.Team, seat.Number, name, seat.Color, HXPlayerType.Default);
        }

        // Needs the seats filled, as it compares their numbers, teams and colours with the state's
        // players.
        state.MustContinue(match);
        var board = await MapLibrary.BoardAsync(transaction, summary);
        state = TurnReferee.Judge(TurnReferee.Opening(board, summary), state, summary, seatNumber: 1);
        // The row goes in first because AdoptAsync needs it. Saving also prunes snapshots, which
        // throws unless the match has one to four seats.
        await transaction.SaveAsync(match);
        foreach (var seat in match.Seats)
        {
            await transaction.AddSeatAsync(match, seat);
        }

        await MatchProgress.AdoptAsync(transaction, match, state);
        // Saves a second time, since adopting the state has changed the match and its seats after
        // the first save.
        await progress.TouchAsync(transaction, match);
        match.Announce(transaction);
        return match;
    }

    sealed record Invitee(string Platform, string Id);
}
