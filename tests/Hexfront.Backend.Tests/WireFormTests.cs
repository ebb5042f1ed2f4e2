/*
 * Pins the JSON text of the messages that client and server exchange. Forms pairs a message with
 * its exact text, and one theory serializes it with Wire.Json and compares the strings, so key
 * names, letter case, key order and enum spellings all count. A second theory goes the other way
 * and checks, through Reads, which spellings of a version number are accepted.
 */
using System.Text.Json;
using Hexfront.Backend.Contract;

namespace Hexfront.Backend.Tests;

/// <summary>
/// Both ends share the records, so renaming a property would break only the builds that are out there.
/// </summary>
public sealed class WireFormTests
{
    /// <summary>
    /// RawJson is written as the JSON it holds, so this appears as {} in the expected text and not
    /// as the quoted string '{}'.
    /// </summary>
    static readonly RawJson Document = new("{}");

    /// <summary>
    /// Expected texts use single quotes for legibility and the test turns them into double quotes,
    /// so no value here may contain an apostrophe. The mixed casing, such as PlayerName beside
    /// playerCount or PublishedVersion beside version, is part of the format.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { new Registration("Ann", true), "{'PlayerName':'Ann','EmailMarketing':true}" },
        { new FriendRequest("b", "a"), "{'receivingProfileId':'b','sendingProfileId':'a'}" },
        { new FriendResponse("b", "a", true), "{'respondingProfileId':'b','requestingProfileId':'a','accept':true}" },
        {
            new NewMatch("[]", "{}", "a", "{}"),
            "{'jsonOpponentIds':'[]','jsonMatchState':'{}','nextPlayer':'a','jsonSummary':'{}'}"
        },
        {
            new TurnSubmission("a", "m", "", Document, 7, false, false),
            "{'ownerId':'a','matchId':'m','nextPlayerId':'','matchState':{},'version':7,"
            + "'updateMatchState':false,'gameCompleted':false}"
        },
        { new SubmitResult(SubmitCode.SubmitSuccess, 8), "{'responseCode':'SUBMIT_SUCCESS','version':8}" },
        {
            new AutoMatchRequest(null, null, 6, 2, false, false, 0, true),
            "{'mapId':null,'mapName':null,'matchType':6,'playerCount':2,'fogOfWar':false,'powers':false,"
            + "'mapCategory':0,'initialCheck':true}"
        },
        {
            new MapSubmission(true, null, 0, Document, Document),
            "{'newMap':true,'entityId':null,'version':0,'mapConfig':{},'tileMap':{}}"
        },
        {
            new PublishResult(PublishCode.MapUpdateFailed, "e", "t", 4, 2),
            "{'responseCode':'MAP_UPDATE_FAILED','entityId':'e','tileMapId':'t','version':4,'PublishedVersion':2}"
        },
        {
            new MapUpdate("e", 4, new MapFields("u", 5)),
            "{'entityId':'e','version':4,'fieldsJson':{'mapConfig.MinimapUrl':'u','mapConfig.Version':5}}"
        },
        { new MapListChange("e", 1, true), "{'mapId':'e','listType':1,'addMap':true}" },
        {
            RealtimeMessage.TurnSubmitted(new MatchKey("a", "m")),
            "{'service':'asyncMatch','operation':'SUBMIT_TURN','data':{'matchId':'m','status':{'OwnerId':'a'}}}"
        },
    };

    /// <summary>
    /// Discovery enumeration is off because the rows hold arbitrary objects that xUnit cannot be
    /// expected to serialize; they are read when the test runs. The parameter is declared as
    /// object, for which System.Text.Json writes the properties of the runtime type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms), DisableDiscoveryEnumeration = true)]
    public void A_message_keeps_its_keys_and_their_order(object message, string expected) =>
        Assert.Equal(expected.Replace('\'', '"'), JsonSerializer.Serialize(message, Wire.Json));

    /// <summary>
    /// The version is pasted into the JSON as it stands, quotes included. So "7" in quotes is read
    /// in a MatchRecord but refused in a TurnSubmission, which takes the bare number alone.
    /// </summary>
    [Theory]
    [InlineData("7", true)]
    [InlineData("\"7\"", true)]
    [InlineData("\"seven\"", false)]
    [InlineData("true", false)]
    public void Only_a_match_record_s_version_may_be_written_as_digits(string version, bool isRead)
    {
        var record = $$"""
            {"ownerId": "a", "matchId": "m", "version": {{version}}, "status": {"status": "PENDING", "currentPlayer": ""},
             "summary": {}, "matchState": null, "updatedAt": 0}
            """;
        var submission = $$"""
            {"ownerId": "a", "matchId": "m", "nextPlayerId": "", "matchState": {}, "version": {{version}},
             "updateMatchState": true, "gameCompleted": false}
            """;

        Assert.Equal(isRead, Reads<MatchRecord>(record));
        Assert.Equal(version == "7", Reads<TurnSubmission>(submission));
    }

    /// <summary>
    /// Only a JsonException counts as a refusal; any other exception fails the test. A text that
    /// deserializes to null also gives false.
    /// </summary>
    static bool Reads<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Wire.Json) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
