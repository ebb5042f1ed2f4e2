/*
 * Describes a failed request by status, reason and text, so that IsTransient can judge by status
 * alone, whether the failure was read from a reply or made here from a reason.
 */
namespace Hexfront.Backend.Contract;

/// <summary>The body of every refusal. Status 0 means that no reply came.</summary>
public sealed record BackendFailure(int Status, ReasonCode ReasonCode, string Error)
{
    public static BackendFailure Of(ReasonCode reason, string error) => new(StatusOf(reason), reason, error);

    /// <summary>Whether the same request may well succeed later.</summary>
    public bool IsTransient() => Status is 0 or 408 or 429 or >= 500 and not 501;

    /// <summary>
    /// Reasons given status 0 count as transient, as do 408, 429 and 500, while 501 is excepted. A
    /// reason not listed becomes 400, which is not transient.
    /// </summary>
    static int StatusOf(ReasonCode reason) => reason switch
    {
        ReasonCode.Unreachable or ReasonCode.UnreadableReply or ReasonCode.UnreadableFile => 0,
        ReasonCode.UnknownIdentity or ReasonCode.WrongCredentials => 401,
        ReasonCode.NotAllowed or ReasonCode.InsecureTransport => 403,
        ReasonCode.NotFound or ReasonCode.UnknownOperation => 404,
        ReasonCode.Conflict or ReasonCode.EmailTaken or ReasonCode.NameTaken => 409,
        ReasonCode.RequestTimeout => 408,
        ReasonCode.TooLarge => 413,
        ReasonCode.TooManyRequests => 429,
        ReasonCode.ServerFault => 500,
        ReasonCode.NotSupported => 501,
        _ => 400,
    };
}
