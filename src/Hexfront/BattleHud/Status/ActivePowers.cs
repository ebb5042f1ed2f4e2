using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.BattleHud.Purchases;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Status;

/// <summary>A badge for each player who has a power in force.</summary>
public sealed class ActivePowers : Stack
{
    const float BadgeSide = 88;

    /// <summary>In portrait the flag banner may take the whole width, so the badges hang below it.</summary>
    const float PortraitDrop = 160;

    public ActivePowers(BattleState state) : base(Axis.Horizontal)
    {
        this.TurningInPortrait()
            .Responsive((_, landscape) => this.At(Anchor.TopRight, (0, landscape ? 0 : PortraitDrop, 0, 0)));
        state.Turn.Listen(this, shown =>
        {
            DestroyChildren();
            this.Holding(shown?.Powers.Select(each => ArmyBadge.Hexagon(BadgeSide).Show(each.Army, each.Power.BadgeIcon)) ?? []);
        });
    }
}
