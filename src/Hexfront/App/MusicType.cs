namespace Hexfront.App;

/// <summary>The occasions that have music of their own.</summary>
public enum MusicType
{
    MENU,
    VICTORY,
    DEFEAT,
    GAMEPLAY,
    INTRO,
    CAMPAIGN,
}
