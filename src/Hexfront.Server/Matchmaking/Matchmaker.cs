using Hexfront.Server.Accounts;
using Hexfront.Server.Maps;
using Hexfront.Server.Matches;

namespace Hexfront.Server.Matchmaking;

/// <summary>Seats those who ask for a tag together, first come, first served.</summary>
sealed class Matchmaker(IDatabase database, MatchProgress progress)
{
    public Task<AutoMatchReply> RequestAsync(Caller caller, AutoMatchRequest request) =>
        database.WriteAsync(async transaction => new AutoMatchReply(await RequestAsync(transaction, caller, request)));

    static async Task<Match> OpenAsync(Transaction transaction, Caller caller, Tag tag, AutoMatchRequest request)
    {
        var map = await MapLibrary.PlayableAsync(
            transaction, (MapCategory)request.MapCategory, request.MapId ?? "", tag.Players);
        var match = MatchCreation.NewMatch(Stored.NewId(), caller, map);
        match.Summary.Powers = request.Powers;
        tag.Apply(match.Summary);
        return match;
    }

    async Task<AutoMatchResult> RequestAsync(Transaction transaction, Caller caller, AutoMatchRequest request)
    {
        // Even a full request joins a waiting match, so a tag has at most one: two could wait for ever side by side.
        var tag = Tag.Of(request.MatchType);
        var waiting = (await transaction.ListMatchesAsync(
            "WHERE status = @matching AND tag = @Number", new { matching = (int)MatchStatus.Matching, tag.Number }))
            .FirstOrDefault();
        if (waiting is null && request.InitialCheck)
        {
            return AutoMatchResult.MatchNotFound;
        }

        if (waiting?.Summary.GetPlayerConfig(caller.ProfileId) is not null)
        {
            return AutoMatchResult.AlreadyMatching;
        }

        var match = waiting ?? await OpenAsync(transaction, caller, tag, request);
        await SeatAsync(transaction, match, caller);
        return match.Status == MatchStatus.Matching ? AutoMatchResult.MatchFound : AutoMatchResult.MatchReady;
    }

    async Task SeatAsync(Transaction transaction, Match match, Caller caller)
    {
        var seat = match.Seats.First(seat => seat.Status == HXPlayerConfigStatus.Open);
        var name = await Profiles.NameOfAsync(transaction, caller.ProfileId);
        match.Summary.JoinPlayerConfigSlot(
            caller.ProfileId, seat.Team, seat.Number, name, seat.Color, HXPlayerType.Default);

        await progress.TouchAsync(transaction, match);
        await transaction.AddSeatAsync(match, seat);

        // Once the last seat is taken the game is built here, so that nobody's list still shows it as matching.
        if (match.Summary.PlayerConfigs.TrueForAll(taken => taken.IsValidPlayer()))
        {
            await progress.BuildAsync(transaction, match);
            await progress.TouchAsync(transaction, match);
        }

        match.Announce(transaction);
    }
}
