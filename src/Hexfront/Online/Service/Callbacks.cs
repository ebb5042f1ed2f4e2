using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>Who hears of a request's outcome, for as long as their owner lives.</summary>
readonly record struct Callbacks<TReply>(
    Action<TReply>? Success, Action<BackendFailure>? Failure = null, Node? Owner = null);

/// <summary>Makes the callbacks of a request whose reply holds nothing.</summary>
static class Callbacks
{
    public static Callbacks<Empty> Of(Action? success, Action<BackendFailure>? failure = null, Node? owner = null) =>
        new(_ => success?.Invoke(), failure, owner);
}
