using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Common;

/// <summary>A terrain's defence: green shields for its cover, or red ones where it exposes a unit.</summary>
public sealed class Shields : Row
{
    const int Count = 3;

    readonly SKColor empty;

    public Shields(float side, GameColor empty)
    {
        this.empty = HXUtility.GetGameColor(empty);
        this.Holding(Enumerable.Range(0, Count).Select(_ => new Icon("Icon_Shield", side, this.empty)));
    }

    public Shields Show(int armor)
    {
        var filled = HXUtility.GetGameColor(armor < 0 ? GameColor.Red : GameColor.Green);
        foreach (var (index, shield) in Items.Cast<Icon>().Index())
        {
            shield.Tint = index < Math.Abs(armor) ? filled : empty;
        }

        return this;
    }
}
