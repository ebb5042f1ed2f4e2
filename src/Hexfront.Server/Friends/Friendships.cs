/*
 * Searches players by name and keeps friendships in two tables: friend_requests has one directed
 * row for each open request, friends has a row in each direction for each pair. The public methods
 * open a transaction and pass it to the private ones, which can therefore be combined within it.
 * Requests and responses both end in AnswerAsync, which turns an open request into a friendship.
 */
using Hexfront.Server.Accounts;

namespace Hexfront.Server.Friends;

/// <summary>Finding players, and the requests by which two of them agree to be friends.</summary>
sealed class Friendships(IDatabase database)
{
    /// <summary>Selects the player @ProfileId and that player's friends.</summary>
    public const string Circle = "SELECT @ProfileId UNION SELECT friend_id FROM friends WHERE account_id = @ProfileId";

    const int ShortestSearch = 3;
    /// <summary>
    /// Also the most players that one call of RequestManyAsync accepts.
    /// </summary>
    const int MostResults = 20;

    /// <summary>
    /// Looks in one direction only, which is enough because AnswerAsync inserts both rows of a pair
    /// together.
    /// </summary>
    public static Task<bool> AreFriendsAsync(Transaction transaction, string one, string other) =>
        transaction.AnyAsync(
            "SELECT 1 FROM friends WHERE account_id = @one AND friend_id = @other", new { one, other });

    public Task<PlayerSearchResult> SearchAsync(Caller caller, PlayerSearch search) =>
        SearchAsync(caller, new UserSearch(search.SearchText, MostResults));

    /// <summary>Finds other players; the shortest names come first, so an exact one is never crowded out.</summary>
    public Task<PlayerSearchResult> SearchAsync(Caller caller, UserSearch search) =>
        database.ReadAsync(async transaction =>
        {
            // Counted without outer spaces: " ab " has two characters and gets an empty result,
            // not an error, and no query runs.
            if (search.SearchText.Trim().Length < ShortestSearch)
            {
                return new PlayerSearchResult([]);
            }

            // Names of equal length go by name_key, so the order is stable. The limit is clamped:
            // 50 becomes 20, and -1 becomes 0, which finds nobody; SQLite would take a negative
            // limit as none at all.
            var found = await transaction.ListAsync<(string Id, string Name)>(
                $"""
                SELECT id, name FROM accounts WHERE name_key LIKE @pattern {Names.Escape} AND id <> @ProfileId
                ORDER BY LENGTH(name_key), name_key LIMIT @limit
                """,
                new
                {
                    pattern = Names.Containing(search.SearchText),
                    caller.ProfileId,
                    limit = Math.Clamp(search.MaxResults, 0, MostResults),
                });
            return new PlayerSearchResult(
                [.. found.Select(player => new FoundPlayer(player.Id, player.Name, Avatars.Of(player.Id)))]);
        });

    public Task<FriendList> ListAsync(Caller caller) =>
        database.ReadAsync(transaction => ListAsync(transaction, caller));

    public Task<FriendsOverview> OverviewAsync(Caller caller, ProfileKey player) =>
        database.ReadAsync(async transaction =>
        {
            caller.MustBe(player.ProfileId);
            // The join picks whichever party is not the caller. If A asked B, A sees B with
            // Outgoing true, as B is the receiver, and B sees A with false. Ordering by column 3
            // puts false first, so incoming requests lead.
            var requests = await transaction.ListAsync<(string Name, string Id, bool Outgoing)>(
                """
                SELECT name, id, id = receiver_id FROM friend_requests
                JOIN accounts ON id = CASE WHEN sender_id = @ProfileId THEN receiver_id ELSE sender_id END
                WHERE sender_id = @ProfileId OR receiver_id = @ProfileId ORDER BY 3, name_key
                """,
                caller);
            // The friends are read in the same transaction as the requests, so a request accepted
            // meanwhile cannot show up both as open and as a friendship.
            return new FriendsOverview(
                requests.ConvertAll(open =>
                    new Nested<OpenRequest>(new(open.Name, open.Id, open.Outgoing, Avatars.Of(open.Id)))),
                await ListAsync(transaction, caller));
        });

    public Task RequestAsync(Caller caller, FriendRequest request)
    {
        caller.MustBe(request.SendingProfileId);
        // A single request takes the same path as many, so the same checks and crossing rule
        // apply.
        return RequestManyAsync(caller, new ProfileIdList([request.ReceivingProfileId]));
    }

    /// <summary>Even this only asks: nobody becomes a friend without agreeing to it.</summary>
    public Task RequestManyAsync(Caller caller, ProfileIdList players) => database.WriteAsync(async transaction =>
    {
        Refuse.Unless(
            players.ProfileIds.Count <= MostResults, ReasonCode.TooLarge, "That is too many players at once.");
        // One transaction covers the whole list: if any receiver makes the work throw, the
        // requests before it are undone too. A receiver listed twice changes nothing the second
        // time.
        foreach (var receiver in players.ProfileIds)
        {
            await RequestAsync(transaction, caller.ProfileId, receiver);
        }
    });

    /// <summary>
    /// The caller answers as the receiver, so only requests addressed to the caller can be accepted
    /// or declined. Either answer removes the request, and answering again ends in not found.
    /// </summary>
    public Task RespondAsync(Caller caller, FriendResponse response) => database.WriteAsync(async transaction =>
    {
        caller.MustBe(response.RespondingProfileId);
        if (!await AnswerAsync(transaction, response.RequestingProfileId, caller.ProfileId, response.Accept))
        {
            throw Refuse.NotFound("friend request");
        }
    });

    static async Task<FriendList> ListAsync(Transaction transaction, Caller caller)
    {
        var friends = await transaction.ListAsync<(string Name, string Id)>(
            """
            SELECT name, id FROM friends JOIN accounts ON id = friend_id
            WHERE account_id = @ProfileId ORDER BY name_key
            """,
            caller);
        return new FriendList([.. friends.Select(friend => new Friend(friend.Name, friend.Id, Avatars.Of(friend.Id)))]);
    }

    /// <summary>
    /// Does nothing for existing friends. If B has already asked A, A's request deletes that row
    /// and befriends both instead of adding a second one. This relies on WriteAsync running as if
    /// alone: two crossing requests that missed each other would both stay open.
    /// </summary>
    static async Task RequestAsync(Transaction transaction, string sender, string receiver)
    {
        Refuse.Unless(sender != receiver, ReasonCode.NotAllowed, "A friend is someone else.");
        await Profiles.NameOfAsync(transaction, receiver);

        // Two requests that cross are an agreement.
        if (!await AreFriendsAsync(transaction, sender, receiver)
            && !await AnswerAsync(transaction, sender: receiver, receiver: sender, accept: true))
        {
            // Asking again while the first request is open leaves that one in place.
            await transaction.ExecuteAsync(
                "INSERT INTO friend_requests VALUES (@sender, @receiver) ON CONFLICT DO NOTHING",
                new { sender, receiver });
        }
    }

    /// <returns>Whether there was such a request.</returns>
    static async Task<bool> AnswerAsync(Transaction transaction, string sender, string receiver, bool accept)
    {
        var pair = new { sender, receiver };
        // The deleted row count tells whether the request was open, so checking and removing it
        // are one step.
        var wasOpen = await transaction.ExecuteAsync(
            "DELETE FROM friend_requests WHERE sender_id = @sender AND receiver_id = @receiver", pair) > 0;
        if (wasOpen && accept)
        {
            // Has no conflict clause, as it counts on the pair not being friends yet: RequestAsync
            // adds no request between friends, and the one that led here is already deleted.
            await transaction.ExecuteAsync(
                "INSERT INTO friends VALUES (@sender, @receiver), (@receiver, @sender)", pair);
        }

        return wasOpen;
    }
}
