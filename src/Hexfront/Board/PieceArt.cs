namespace Hexfront.Board;

/// <summary>The names under which the art of units and structures is found.</summary>
public static class PieceArt
{
    /// <summary>What wears no army's colour: the alert bubble, the sparkle and the wall.</summary>
    public const string CommonAtlas = "pieces";

    public const string IdleClip = "Idle";

    public static string RigOf(HXUnitType type) => $"units/{type}";

    public static string RigOf(HXStructureType type) => $"structures/{type}";

    public static string SkinOf(HXPlayerColor color) => color.ToString();

    /// <summary>Null for a wall, which looks the same whoever owns it.</summary>
    public static string? SkinOf(HXStructureType type, HXPlayerColor color) =>
        type == HXStructureType.Wall ? null : SkinOf(color);

    /// <summary>The clip that a structure loops. One that nobody owns is asleep.</summary>
    public static string RestingClipOf(HXStructureType type, HXPlayerColor color) =>
        color == HXPlayerColor.Neutral && type != HXStructureType.Wall ? "Neutral" : IdleClip;

    /// <summary>Null for a state that has no clip. Clips face right, and are mirrored to face left.</summary>
    public static string? ClipOf(HXUnitAnimationState state) => state switch
    {
        HXUnitAnimationState.Idle => IdleClip,
        HXUnitAnimationState.MoveLeft or HXUnitAnimationState.MoveRight => "Move",
        HXUnitAnimationState.MoveUp => "MoveUp",
        HXUnitAnimationState.MoveDown => "MoveDown",
        HXUnitAnimationState.Build or HXUnitAnimationState.Join => "Build",
        HXUnitAnimationState.AttackLeft or HXUnitAnimationState.AttackRight => "Attack",
        HXUnitAnimationState.AttackUp => "AttackUp",
        HXUnitAnimationState.AttackDown => "AttackDown",
        HXUnitAnimationState.Defend => "Defend",
        HXUnitAnimationState.Death => "Death",
        HXUnitAnimationState.Capture => "Salute",
        _ => null,
    };
}
