using Hexfront.Board;

namespace Hexfront.BattleHud.Common;

/// <summary>A unit idling on a pedestal, before its army's colours.</summary>
public sealed class UnitStage : Widget
{
    public UnitStage(HXUnitType type, HXPlayerColor army, float side)
    {
        (Width, Height) = (side, side);
        Add(new Image(army.HudSprite("Stage")));
        Add(PiecePortrait.Of(type, army).Sized(side * 0.94f));
    }
}
