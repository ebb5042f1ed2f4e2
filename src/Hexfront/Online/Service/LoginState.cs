namespace Hexfront.Online;

/// <summary>How far signing in has come.</summary>
public enum LoginState
{
    Unauthenticated,
    LoggedOut,
    Attempting,
    LoggedIn,
    Failed,
}
