using System.Numerics;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.BattleHud.Status;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>The foot of the screen: the info box, the unit's buttons above it and two keys beside it.</summary>
public sealed class Dock : Slider
{
    public const float KeySide = 112;

    /// <summary>The room that the info box takes at the bottom of the screen, with its margin.</summary>
    public const float Clearance = InfoBox.BoxHeight + HudMetrics.Edge;

    /// <summary>The room that the box and the keys take side by side in landscape, with the margin.</summary>
    public const float Breadth = InfoBox.BoxWidth + 2 * KeySide + 3 * Theme.Gap + HudMetrics.Edge;

    public Dock(IBattleRequests view, BoxMenuButton boxButton) : base(Vector2.UnitY)
    {
        (InfoBox, UnitButtons) = (new InfoBox(view.State, boxButton), new UnitButtons(view));
        (Next, Undo) = (new NextUnitButton(view), new UndoControl(view));

        var middle = new Column(12) { UnitButtons, InfoBox }.Wide(InfoBox.BoxWidth);
        var (nextSlot, undoSlot) = (Slot(Next), Slot(Undo));
        Margin = HudMetrics.Edge;
        Add(new Row(Theme.Gap)).Responsive((row, landscape) =>
        {
            Anchor = landscape ? Anchor.BottomRight : Anchor.Bottom;

            // In landscape the edge of the menu's drawer runs between the box and the keys.
            middle.Margin = (landscape ? Theme.Gap : 0, 0, 0, 0);
            row.Holding(landscape ? [undoSlot, nextSlot, middle] : [undoSlot, middle, nextSlot]);
        });
    }

    public InfoBox InfoBox { get; }

    public UnitButtons UnitButtons { get; }

    public NextUnitButton Next { get; }

    public UndoControl Undo { get; }

    /// <summary>A key keeps its room while it is hidden, so that its neighbours stay where they are.</summary>
    static Widget Slot(Widget key) => new Widget { key }.Sized(KeySide).At(Anchor.Bottom);
}
