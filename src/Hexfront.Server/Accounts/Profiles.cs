/*
 * Reads and changes an account's row and what hangs on it: push tokens in `sessions` and scores in
 * `mission_results`. Methods that take a `Caller` act on that caller's own account or session.
 * Writes that set a name run in `WriteKeyedAsync` and store `Names.Key` of it beside the name,
 * which is what uniqueness is judged by. `CreateAsync` and `NameOfAsync` take a transaction
 * instead of opening one, so `Logins` can create an account and its login together.
 */
using System.Text.Json;

namespace Hexfront.Server.Accounts;

/// <summary>What the server keeps about a player: the name, consent to news, push tokens and mission results.</summary>
sealed class Profiles(IDatabase database, ServerOptions options)
{
    const int ShortestName = 3;
    const int LongestName = 24;
    const int LongestPushToken = 4096;
    /// <summary>
    /// Counted in characters of the serialized JSON, not of any single field.
    /// </summary>
    const int LongestMissionResult = 1024;
    /// <summary>
    /// With "Player " this makes a name of 13 characters, inside the limits above.
    /// </summary>
    const int StandInDigits = 6;

    /// <summary>Opens an account under a stand-in name that nobody has, and gives its id.</summary>
    public static async Task<string> CreateAsync(Transaction transaction, long now)
    {
        // Ids that begin with the same six characters give the same name. Such a clash adds no row
        // instead of failing, and the loop tries again with a new id.
        while (true)
        {
            var id = Stored.NewId();
            var name = $"Player {id[..StandInDigits]}";
            var added = await transaction.ExecuteAsync(
                """
                INSERT INTO accounts (id, name, name_key, email_marketing, created_at)
                VALUES (@id, @name, @key, FALSE, @now) ON CONFLICT DO NOTHING
                """,
                new { id, name, key = Names.Key(name), now });
            if (added > 0)
            {
                return id;
            }
        }
    }

    public static async Task<string> NameOfAsync(Transaction transaction, string id) =>
        await transaction.FindAsync<string>("SELECT name FROM accounts WHERE id = @id", new { id })
        ?? throw Refuse.NotFound("player");

    public Task<PlayerData> ReadAsync(Caller caller) => database.ReadAsync(async transaction =>
        new PlayerData(await NameOfAsync(transaction, caller.ProfileId), caller.ProfileId));

    public async Task<PlayerProfile> ReadProfileAsync(Caller caller) => new(
        new(await ReadAsync(caller)), new(new GlobalProperties(new(options.RequiredMultiplayerVersion))));

    public Task<UserStatus> ReadStatusAsync(Caller caller) => database.ReadAsync(async transaction =>
    {
        // The values are taken in the order of the columns. `COUNT(push_token)` skips nulls: three
        // sessions, one of them with a token, give 3 sessions and 1 token.
        var (created, marketing, sessions, tokens, results) = await transaction.GetAsync<(long, bool, int, int, int)>(
            """
            SELECT created_at, email_marketing,
                (SELECT COUNT(*) FROM sessions WHERE account_id = @ProfileId),
                (SELECT COUNT(push_token) FROM sessions WHERE account_id = @ProfileId),
                (SELECT COUNT(*) FROM mission_results WHERE account_id = @ProfileId)
            FROM accounts WHERE id = @ProfileId
            """,
            caller);
        return new UserStatus(created, marketing, sessions, tokens, results);
    });

    public Task CompleteRegistrationAsync(Caller caller, Registration registration) =>
        database.WriteKeyedAsync(async transaction =>
        {
            // Comes first in the shared transaction, so a name that is refused leaves the consent
            // unchanged too.
            await RenameAsync(transaction, caller, registration.PlayerName);
            await transaction.ExecuteAsync(
                "UPDATE accounts SET email_marketing = @EmailMarketing WHERE id = @ProfileId",
                new { registration.EmailMarketing, caller.ProfileId });
        });

    public Task RenameAsync(Caller caller, NewName name) =>
        database.WriteKeyedAsync(transaction => RenameAsync(transaction, caller, name.PlayerName));

    /// <summary>The token goes with the session, so a device that signs out is no longer addressed.</summary>
    public Task RegisterPushTokenAsync(Caller caller, DeviceToken device)
    {
        Refuse.Unless(
            device.Token.Length is > 0 and <= LongestPushToken, ReasonCode.Malformed, "That is no push token.");
        // Matched by the session's token hash rather than by account, so the player's other
        // devices keep their own tokens.
        return database.WriteAsync(transaction => transaction.ExecuteAsync(
            "UPDATE sessions SET push_token = @Token WHERE token_hash = @TokenHash",
            new { device.Token, caller.TokenHash }));
    }

    /// <summary>Keeps the result of a mission that the game has, as long as the game could have scored it.</summary>
    public Task SaveMissionResultAsync(Caller caller, MissionResult claimed)
    {
        // Only the category, group and number are used to find the mission; the claimed name plays
        // no part.
        var known = BuiltInMissions.Find(claimed.MissionCategory, claimed.MissionGroup, claimed.MissionNumber)
            ?? throw Refuse.NotFound("mission");
        // `TryParse` also accepts numbers. `IsDefined` rejects those without a member, and
        // comparing the text rejects the rest: a "1" that parses prints as the member's name, not
        // as "1".
        Refuse.Unless(
            Enum.TryParse<HXPlayerGameOutcome>(claimed.GameOutcome, out var outcome)
                && Enum.IsDefined(outcome) && $"{outcome}" == claimed.GameOutcome,
            ReasonCode.Malformed,
            "That is no outcome of a game.");
        // The bounds on the parts also keep the total between 0 and three times `Scores.Best`.
        Refuse.Unless(
            claimed is { PowerScore: >= 0 and <= Scores.Best, SkillScore: >= 0 and <= Scores.Best }
                and { SpeedScore: >= 0 and <= Scores.Best, Days: >= 1 }
                && claimed.TotalScore == claimed.PowerScore + claimed.SkillScore + claimed.SpeedScore,
            ReasonCode.Malformed,
            $"Each score is 0 to {Scores.Best}, the total is their sum, and a mission lasts a day at least.");

        // The stored name is the server's own, and the length is checked after this swap, on the
        // text that is actually saved.
        var mission = claimed with { MissionName = known.MissionName };
        var result = JsonSerializer.Serialize(mission, Wire.Json);
        Refuse.Unless(result.Length <= LongestMissionResult, ReasonCode.TooLarge, "That result is too long.");
        var missionId = known.GetMissionId();
        // One row is kept for each account and mission, and a later result replaces the earlier
        // one even if it scores lower.
        return database.WriteAsync(transaction => transaction.ExecuteAsync(
            """
            INSERT INTO mission_results VALUES (@ProfileId, @missionId, @result)
            ON CONFLICT (account_id, mission_id) DO UPDATE SET result = @result
            """,
            new { caller.ProfileId, missionId, result }));
    }

    /// <summary>Two players may not take names that differ only in case.</summary>
    static async Task RenameAsync(Transaction transaction, Caller caller, string wanted)
    {
        var name = Names.Checked(wanted, ShortestName, LongestName);
        // Leaving out the caller's own row lets players change the case of their own name, as from
        // "anna" to "Anna". If somebody else holds the key, no row is updated, which the check
        // below turns into a refusal.
        var renamed = await transaction.ExecuteAsync(
            """
            UPDATE accounts SET name = @name, name_key = @key
            WHERE id = @ProfileId AND NOT EXISTS (SELECT 1 FROM accounts WHERE name_key = @key AND id <> @ProfileId)
            """,
            new { name, key = Names.Key(name), caller.ProfileId });
        Refuse.Unless(
            renamed > 0, ReasonCode.NameTaken, "Another player has that name, or one that differs from it only in case.");
    }
}
