namespace Hexfront.Commander.Combat;

/// <summary>An attack from a tile, rated by the money it destroys and risks, and the capture it stops.</summary>
sealed class HXCombatGoal : HXGoal
{
    const float KillBonus = 1.1f;
    const int CostPerWastedPoint = 50;

    // What it is worth to stop a capture: of any structure, and then by its priority, of ours or another's.
    const float AnyCaptureStake = 5000;
    const float OwnStructureStake = 12_000;
    const float OtherStructureStake = 1000;

    /// <summary>Cheap units are the ones to send after a capture that costs the team nothing.</summary>
    const float RaiderEagerness = 1.5f;

    readonly Army army;

    public HXCombatGoal(HXUnit actingUnit, HXUnit targetUnit, HXTile targetTile, Army army)
        : base(actingUnit, targetTile)
    {
        (this.army, TargetUnit) = (army, targetUnit);
        var damage = Forecast(actingUnit, targetUnit, army.Map[actingUnit.TileCoordinate], actingUnit.Health);
        var overkill = Math.Max(0, damage - targetUnit.Health);
        RemainingHealth = Math.Max(0, targetUnit.Health - damage);
        EconomicDamageBonus = Worth(targetUnit, damage - overkill) * (RemainingHealth == 0 ? KillBonus : 1) * Interest;
        if (HXRules.CanUnitReturnAttack(targetUnit, actingUnit))
        {
            EconomicDamagePenaltyRaw = Worth(actingUnit, Forecast(targetUnit, actingUnit, targetTile, RemainingHealth));
        }

        Rating = CaptureStop()
            + (EconomicDamageBonus - EconomicDamagePenaltyRaw * Caution - overkill * CostPerWastedPoint);
    }

    public HXUnit TargetUnit { get; }

    /// <summary>The target's health after the attack.</summary>
    public int RemainingHealth { get; }

    /// <summary>The worth of the damage dealt.</summary>
    public float EconomicDamageBonus { get; }

    /// <summary>The worth of the damage taken in return.</summary>
    public float EconomicDamagePenaltyRaw { get; }

    /// <summary>The turns to the tile, for an attack that is only planned.</summary>
    public int RequiredMoves { get; init; }

    /// <summary>Unarmed targets matter little, and least to those who should be capturing.</summary>
    float Interest => TargetUnit.IsCombatUnit ? 1 : ActingUnit.UnitType == HXUnitType.LightInfantry ? 0.05f : 0.25f;

    /// <summary>Some units are bought to take hits.</summary>
    float Caution => ActingUnit.UnitType switch
    {
        HXUnitType.HeavyInfantry => 0,
        HXUnitType.LightMech or HXUnitType.HeavyMech or HXUnitType.Jet => 0.25f,
        _ => 1,
    };

    public override HXIntelTile ToWaypoint() => Waypoint(HXWaypointType.Combat, RequiredMoves, rating: 0);

    public Command Execute()
    {
        var from = ActingUnit.CombatType == HXCombatType.Direct
            ? army.GetAttackFromTileForUnit(ActingUnit, TargetUnit)
            : army.Map[ActingUnit.TileCoordinate];
        if (from is null)
        {
            return ActingUnit.StandDown();
        }

        var attack = new HXUnitAttack(ActingUnit, TargetUnit, from, army.Map[TargetUnit.TileCoordinate]);
        return army.MoveAndAct(ActingUnit, from.TileCoordinate, attack);
    }

    static float Worth(HXUnit unit, int health) => (float)health / HXUnit.FullHealth * unit.Data.Cost;

    /// <summary>Both strikes are judged with the cover of the target's tile.</summary>
    int Forecast(HXUnit striker, HXUnit struck, HXTile from, int health) => HXRules.GetDamageForUnit(
        striker,
        struck,
        from,
        army.Map[TargetUnit.TileCoordinate],
        health,
        wholePercent: false,
        usePowers: false,
        army.Game,
        initialAttack: true,
        bonusDamage: 0);

    float CaptureStop()
    {
        if (!army.Game.IsUnitCapturing(TargetUnit)
            || army.Game.GetStructureAtTile(TargetUnit.TileCoordinate) is not { } structure)
        {
            return 0;
        }

        var isOurs = structure.IsFriendlyOfPlayer(army.Player);
        var stake = (isOurs ? OwnStructureStake : OtherStructureStake) / structure.DefendPriority + AnyCaptureStake;
        var isRaider = ActingUnit.UnitType is HXUnitType.Probe or HXUnitType.LightInfantry;
        var eagerness = isRaider && !isOurs ? RaiderEagerness : 1;
        var turnsLeft = structure.UnitTurnsFromCapture(TargetUnit.Health);
        return stake * (turnsLeft < 1 ? eagerness : eagerness + 1f / turnsLeft);
    }
}
