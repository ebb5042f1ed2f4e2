namespace Hexfront.Frontend.MainMenu;

/// <summary>How far the online part of the games list has come.</summary>
public enum HXMatchesLoadState
{
    None,
    InProgress,
    Loaded,
    Failed,
}
