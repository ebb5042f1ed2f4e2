namespace Hexfront.BattleHud.Common;

/// <summary>The measures that every panel of the HUD keeps, so that the layout and the panels agree.</summary>
public static class HudMetrics
{
    /// <summary>The distance that panels keep from the edges of the screen.</summary>
    public const float Edge = 24;

    /// <summary>How dark a menu makes the battle behind it.</summary>
    public const float BackdropOpacity = 0.75f;
}
