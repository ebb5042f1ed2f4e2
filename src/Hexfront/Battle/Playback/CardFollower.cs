using Hexfront.Battle.Contracts;
using Hexfront.Board;

namespace Hexfront.Battle.Playback;

/// <summary>
/// Keeps the unit's card true while it is shown. The match runs ahead of what is played, so the health and the end
/// are told as the unit's piece shows them, and the supplies as the unit has them.
/// </summary>
sealed class CardFollower(BattleState state, PieceViews pieces) : Node
{
    protected override void LateUpdate(float deltaTime)
    {
        if (state.Card.Value is not { Unit: var unit } card)
        {
            return;
        }

        var shownHealth = pieces.Find(unit) is { IsDestroyed: false } piece ? piece.Health : (int?)null;
        var health = shownHealth ?? unit.Health;
        var isDestroyed = unit.FlaggedForDestruction && shownHealth is null or <= 0;
        if ((card.Health, card.Gas, card.Ammo, card.IsDestroyed) != (health, unit.Gas, unit.Ammo, isDestroyed))
        {
            state.Card.Value = new UnitFigures(unit, health, unit.Gas, unit.Ammo, isDestroyed);
        }
    }
}
