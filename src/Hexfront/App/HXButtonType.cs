namespace Hexfront.App;

/// <summary>The kinds of battle and menu button.</summary>
public enum HXButtonType
{
    None,
    ActionButton,
    BoxMenuButton,
    MainMenu,
    MissionCard,
}
