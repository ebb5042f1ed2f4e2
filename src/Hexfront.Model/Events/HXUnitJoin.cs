namespace Hexfront.Model.Events;

/// <summary>A unit gives its health and supplies to another of its type and is gone. Any surplus is lost.</summary>
public sealed class HXUnitJoin : HXGameEvent
{
    public HXUnitJoin(HXUnit actingUnit, HXUnit targetUnit)
        : base(actingUnit.Player.Number)
    {
        (ActingUnit, ActingUnitId) = (actingUnit, actingUnit.Id);
        (TargetUnit, TargetUnitId) = (targetUnit, targetUnit.Id);
    }

    internal HXUnitJoin(JsonMembers json)
        : base(json) => (ActingUnitId, TargetUnitId) = (json.GetInt("ActingUnitId"), json.GetInt("TargetUnitId"));

    public override HXGameEventType EventType => HXGameEventType.UnitJoin;

    public int ActingUnitId { get; }

    public int TargetUnitId { get; }

    /// <summary>The unit that moves in and is removed.</summary>
    public HXUnit ActingUnit { get => Known(field); private set; }

    /// <summary>The unit that stays.</summary>
    public HXUnit TargetUnit { get => Known(field); private set; }

    /// <summary>The health of the unit that stays, after the join.</summary>
    public int TargetUnitHealth { get; private set; }

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("ActingUnitId", ActingUnitId);
        json.Write("TargetUnitId", TargetUnitId);
        json.Write("PlayerNumber", PlayerNumber);
    }

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        (ActingUnit, TargetUnit) = TwoStandingUnits(game, ActingUnitId, TargetUnitId);
        TargetUnit.Gas = Math.Min(TargetUnit.Gas + ActingUnit.Gas, TargetUnit.Data.Gas);
        TargetUnit.Ammo = Math.Min(TargetUnit.Ammo + ActingUnit.Ammo, TargetUnit.Data.Ammo);
        TargetUnit.HealForAmount(ActingUnit.Health);
        TargetUnit.HasMove = false;
        TargetUnitHealth = TargetUnit.Health;
        game.DestroyUnit(ActingUnit);
    }
}
