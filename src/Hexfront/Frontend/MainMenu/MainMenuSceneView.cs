namespace Hexfront.Frontend.MainMenu;

/// <summary>The panels of the main menu, in the order of its drawer.</summary>
public enum MainMenuSceneView
{
    PlayMode,
    SinglePlayerMode,
    VersusMode,
    CustomGameType,
    AutoMatchType,
    Options,
}
