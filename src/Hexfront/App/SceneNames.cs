/*
 * Holds the keys under which SceneTable registers the scenes and by which other code loads them.
 * The --scene option accepts the same strings, so changing a value also changes what the command
 * line takes.
 */
namespace Hexfront.App;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneNames
{
    public const string Loading = "LoadingScene";
    public const string CartInstall = "CartInstallScene";
    public const string MainMenu = "MainMenu";
    public const string Campaign = "CampaignScene";
    public const string ChallengeMap = "ChallengeMapScene";
    public const string MapPicker = "MapPicker";
    public const string TeamPicker = "TeamPicker";
    public const string TagMatchScreen = "TagMatchScreen";
    public const string TagMatchHub = "TagMatchHub";
    public const string Game = "GameScene";
    public const string MapEditor = "MapEditorScene";
    public const string Sandbox = "Sandbox";
}
