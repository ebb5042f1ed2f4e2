namespace Hexfront.Online.Service;

/// <summary>How far signing in has come.</summary>
public enum LoginState
{
    Unauthenticated,
    LoggedOut,
    Attempting,
    LoggedIn,
    Failed,
}
