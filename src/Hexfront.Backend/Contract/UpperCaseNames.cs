using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>Spells an enumeration's values as the protocol does: MatchNotFound is "MATCH_NOT_FOUND".</summary>
sealed class UpperCaseNames<T>()
    : JsonStringEnumConverter<T>(JsonNamingPolicy.SnakeCaseUpper, allowIntegerValues: false)
    where T : struct, Enum;
