namespace Hexfront.Backend.Contract;

/// <summary>Why a request failed. The account view shows these numbers to players, so they never change.</summary>
public enum ReasonCode
{
    Malformed = 40001,
    TooLarge = 40002,
    InsecureTransport = 40003,
    UnknownOperation = 40004,
    InvalidEmail = 40010,
    InvalidPassword = 40011,
    InvalidName = 40012,
    EmailTaken = 40013,
    InvalidState = 40020,
    InvalidMap = 40021,
    InvalidPicture = 40022,
    BrokenRule = 40030,
    UnfoundedState = 40031,
    UnknownIdentity = 40208,
    NotAllowed = 40300,
    WrongCredentials = 40307,
    NotFound = 40400,
    Conflict = 40900,
    TooManyRequests = 42900,

    // What a server refuses of hostile callers.
    RequestTimeout = 40800,
    NameTaken = 40014,

    ServerFault = 50000,
    NotSupported = 50100,

    // The client gives these three itself.
    Unreachable = 90001,
    UnreadableReply = 90002,
    UnreadableFile = 90003,
}
