using Hexfront.App;
using Hexfront.Model.Events;

namespace Hexfront.Board.Effects;

/// <summary>Marks the units that were healed or resupplied, as far as the viewer sees them.</summary>
internal static class SupplyMarks
{
    /// <summary>Lets the turn's banner clear first.</summary>
    const float HealMarkDelay = 1.5f;

    extension(PieceViews pieces)
    {
        /// <summary>Marks the units that a turn's start healed. It returns them all, seen or not.</summary>
        internal List<HXUnit> ShowHealUnitsOnStructures(HXTurnEvent start)
        {
            List<HXUnit> healed =
            [
                .. start.Supplies
                    .Where(supply => supply.Value == SupplyType.HealthAmmoGas && !supply.Key.InTransport)
                    .Select(supply => supply.Key),
            ];
            foreach (var view in healed.Select(pieces.Find).OfType<UnitView>())
            {
                view.After(HealMarkDelay, () => Mark(pieces, view, healing: true));
            }

            return healed;
        }

        /// <summary>Marks the units that a move resupplied, and brings their bubbles up to date.</summary>
        internal void RenderUnitMoveFinished(HXUnitMove move)
        {
            var healing = move.Unit.Player.GetUsablePower() == HXPowerType.Medic;
            var anyMarked = false;
            foreach (var view in move.Supplied.Select(supply => pieces.Find(supply.Unit)).OfType<UnitView>())
            {
                view.RefreshCondition();
                anyMarked |= Mark(pieces, view, healing);
            }

            if (anyMarked)
            {
                HXAudioManager.Instance.PlaySoundEffect(SoundEffect.RESUPPLY);
            }
        }
    }

    static bool Mark(PieceViews pieces, UnitView view, bool healing)
    {
        if (view.IsSeen)
        {
            pieces.Add(healing ? Effect.ReSupplyAllAlert(view.Tile) : Effect.ReSupplyAlert(view.Tile));
        }

        return view.IsSeen;
    }
}
