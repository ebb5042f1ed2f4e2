using System.Numerics;

namespace Hexfront.Board;

/// <summary>The way in which a unit walks or shoots.</summary>
public enum HXUnitDirection { NotMoving, Left, Right, Up, Down }

/// <summary>Finds directions, and the animations that go with them.</summary>
public static class UnitDirections
{
    /// <summary>The main direction from one point to another. A diagonal counts as vertical.</summary>
    public static HXUnitDirection GetUnitDirection(Vector2 from, Vector2 to) => (to - from) switch
    {
        var way when Math.Abs(way.X) > Math.Abs(way.Y) => way.X > 0 ? HXUnitDirection.Right : HXUnitDirection.Left,
        var way => way.Y > 0 ? HXUnitDirection.Up : HXUnitDirection.Down,
    };

    extension(HXUnitDirection direction)
    {
        public HXUnitAnimationState MoveState => direction switch
        {
            HXUnitDirection.Left => HXUnitAnimationState.MoveLeft,
            HXUnitDirection.Right => HXUnitAnimationState.MoveRight,
            HXUnitDirection.Up => HXUnitAnimationState.MoveUp,
            _ => HXUnitAnimationState.MoveDown,
        };

        public HXUnitAnimationState AttackState => direction switch
        {
            HXUnitDirection.Left => HXUnitAnimationState.AttackLeft,
            HXUnitDirection.Right => HXUnitAnimationState.AttackRight,
            HXUnitDirection.Up => HXUnitAnimationState.AttackUp,
            _ => HXUnitAnimationState.AttackDown,
        };
    }
}
