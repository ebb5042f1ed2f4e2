using Hexfront.Ui;

namespace Hexfront.BattleHud.Common;

/// <summary>A white icon on a shape in an army's colours: an emblem on a pennant, a power on a hexagon.</summary>
public sealed class ArmyBadge : Widget
{
    readonly string shape;
    readonly Image ground;
    readonly Icon icon;

    ArmyBadge(string shape, float width, float height, float iconSide)
    {
        (this.shape, Width, Height) = (shape, width, height);
        ground = Add(new Image());
        icon = Add(new Icon(null, iconSide));
    }

    public string? IconName => icon.SpriteName;

    public static ArmyBadge Pennant() => new("Pennant", 120, 152, 64);

    public static ArmyBadge Crest() => new("Crest", 344, 184, 100);

    public static ArmyBadge Hexagon(float side) => new("Hex", side, side, side * 0.56f);

    public static ArmyBadge PowerStage(float side) => new("PowerStage", side, side, side * 0.62f);

    public ArmyBadge Show(HXPlayerColor army, string iconName)
    {
        (ground.Sprite, icon.SpriteName) = (army.HudSprite(shape), iconName);
        return this;
    }
}
