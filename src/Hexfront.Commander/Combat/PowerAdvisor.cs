using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.Commander.Combat;

/// <summary>Picks the one power of a turn: for all its attacks, for one big attack, or to finish a capture.</summary>
sealed class PowerAdvisor(Army army)
{
    /// <summary>With this many charges a single attack may have a power to itself.</summary>
    const int ChargesToSpare = 25;

    const int FitAttacker = 8;
    const int SturdyTarget = 3;
    const float PainfulLoss = 2200;
    const float RichPrize = 2000;

    bool powerPurchased;

    bool MayBuy => army.Game.Powers
        && !army.Player.HasEquippedPower()
        && army.Game.GetOpenHQForPlayer(army.Player) is not null;

    public Command? CheckPowers() => MayBuy ? BuyPower(CheckForCombatPower()) : null;

    /// <returns>Null when no power is bought, and the caller goes on without one.</returns>
    public Command? BuyPower(HXPowerType type)
    {
        if (type == None || powerPurchased || !MayBuy || new HXPower(type).Cost > army.Player.Charges)
        {
            return null;
        }

        powerPurchased = true;
        return new Command(new HXPowerEvent(new HXPower(type), army.Player));
    }

    public HXPowerType CheckForPreCombatPower(HXCombatGoal goal) => goal switch
    {
        _ when army.Player.Charges < ChargesToSpare => None,
        { ActingUnit.Health: < FitAttacker } or { RemainingHealth: < SturdyTarget } => None,
        { EconomicDamagePenaltyRaw: >= PainfulLoss } => Bushwhack,
        { EconomicDamageBonus: >= RichPrize } => OnePunch,
        _ => None,
    };

    /// <summary>The booster, if it turns a capture of several turns into a capture of one.</summary>
    public static HXPowerType CheckPreCapturePower(HXCaptureGoal goal)
    {
        var (points, unit) = (goal.CaptureStructure.Health, goal.ActingUnit);
        return unit.Health < points && points <= unit.BoostedCaptureAmount ? InfantryBooster : None;
    }

    public HXPowerType CheckForCombatPower()
    {
        var attacks = OneAttackPerUnitAndTarget();
        Tally Count(Func<HXUnit, bool> kind) => new(attacks.FindAll(attack => kind(attack.ActingUnit)));

        var ranged = Count(unit => unit.CombatType == HXCombatType.Ranged);
        var rangedMechs = Count(unit => unit is { CombatType: HXCombatType.Ranged, UnitClass: HXUnitClass.Mech });
        var directMechs = Count(unit => unit is { CombatType: HXCombatType.Direct, UnitClass: HXUnitClass.Mech });
        var infantry = Count(unit => unit.UnitClass == HXUnitClass.Infantry);
        var air = Count(unit => unit.UnitClass == HXUnitClass.Air);
        var fromRoads = attacks.Count(attack =>
            attack.ActingUnit.UnitClass == HXUnitClass.Mech && HXRules.IsRoadOrBridge(attack.TargetTile.TerrainType));

        return ranged.HasFit(2) && ranged.LeavesWork && rangedMechs.Attacks.Count >= 1 ? RangeBooster
            : infantry.HasFit(3) ? HeavyBullets
            : fromRoads >= 2 ? RoadWarrior
            : air.HasFit(2) && air.LeavesWork ? AirBooster
            : directMechs.HasFit(3) && directMechs.LeavesWork ? MechBooster
            : None;
    }

    List<HXCombatGoal> OneAttackPerUnitAndTarget()
    {
        List<HXCombatGoal> attacks = [];
        foreach (var goal in army.GetCombatGoals(Attacking.MinimumCombatRating).OrderByDescending(goal => goal.Rating))
        {
            if (!attacks.Exists(kept => kept.ActingUnit == goal.ActingUnit || kept.TargetUnit == goal.TargetUnit))
            {
                attacks.Add(goal);
            }
        }

        return attacks;
    }

    /// <summary>The attacks of one kind of unit.</summary>
    sealed record Tally(List<HXCombatGoal> Attacks)
    {
        const int HealthWorthStriking = 5;
        const int GoodHealth = 7;

        /// <summary>Whether the targets keep enough health for more damage to count.</summary>
        public bool LeavesWork => Attacks.Sum(attack => attack.RemainingHealth) >= HealthWorthStriking;

        /// <summary>Whether there are that many attackers, in good health on the whole.</summary>
        public bool HasFit(int attackers) =>
            Attacks.Count >= attackers && Attacks.Average(attack => attack.ActingUnit.Health) >= GoodHealth;
    }
}
