using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>What the server pushes down the real-time channel. It is only a hint to ask for the news.</summary>
public sealed record RealtimeMessage(string Service, string Operation, MatchNews Data)
{
    const string MatchService = "asyncMatch";
    const string TurnOperation = "SUBMIT_TURN";

    /// <summary>Tells that a match has changed: it was created, joined, played or quit.</summary>
    public static RealtimeMessage TurnSubmitted(MatchKey match) =>
        new(MatchService, TurnOperation, new MatchNews(match.MatchId, new MatchOwner(match.OwnerId)));

    public bool IsTurnSubmitted() => Service == MatchService && Operation == TurnOperation;
}

/// <summary>The match that a <see cref="RealtimeMessage"/> is about.</summary>
public sealed record MatchNews(string MatchId, MatchOwner Status);

/// <summary>The owner of the match in <see cref="MatchNews"/>.</summary>
public sealed record MatchOwner([property: JsonPropertyName("OwnerId")] string OwnerId);
