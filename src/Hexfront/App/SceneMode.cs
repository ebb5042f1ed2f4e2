namespace Hexfront.App;

/// <summary>How a scene was opened.</summary>
public enum SceneMode
{
    Default,
    TeamPickerInvite,
}
