/*
 * Picks at most one purchase per call of ExecuteConstructionGoals, from a fresh HXIntel. A needed
 * transport comes first; failing that, the army may start to save for a dear unit, and the budget
 * that remains goes to infantry or the best fighter. Best rates unit types as HXUnitBuyGoal at the
 * free structures, and ProcessUnitPurchase books the cost. The purchaseAllowance field carries
 * savings from one call to the next and is not set back to null here, so an instance that has
 * begun to save keeps a limit.
 */
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Commander.Purchasing;

/// <summary>The step that buys one unit: a needed transport, infantry, or a fighter, unless it is saving up.</summary>
sealed class Quartermaster(Army army)
{
    const int MinimumMoney = 1500;
    const int MoneyForCombatInfantry = 3000;

    /// <summary>An outnumbered army with more than this buys several units in place of one dear one.</summary>
    const int MoneyRequiredForMultiPurchase = 10_000;

    const int HighEndUnitsPerCombatUnit = 3;
    const int FirstDayToSave = 3;

    /// <summary>What may still be spent while money is kept back; null while none is.</summary>
    int? purchaseAllowance;

    public bool CanBuy => Money >= MinimumMoney && GetOpenUnitBuyCandidates().Count > 0;

    int Money => army.Player.Money;

    public Command? ExecuteConstructionGoals()
    {
        var intel = new HXIntel(army);
        var open = GetOpenUnitBuyCandidates();
        var (hasFactory, hasAirport) = Kinds(open);

        if (intel.Transports.EligibleForSupportPurchase(hasFactory, hasAirport)
            && Best(GetBuyableSupportUnits(intel), intel) is { } transport)
        {
            // The price is held against Money and not the allowance, so a needed transport may use
            // up savings.
            if (transport.UnitData.Cost <= Money)
            {
                return ProcessUnitPurchase(transport);
            }

            // The price is above Money here, so the allowance falls below zero: 4000 in hand and a
            // price of 5000 give -1000, and nothing else fits the budget in this call.
            SaveMoneyForNextTurnWithAmount(transport.UnitData.Cost);
        }

        // An allowance already set is left alone, or savings for a transport would give way to a
        // laxer limit.
        if (intel.InfantryQuotaMet && purchaseAllowance is null)
        {
            ConsiderHighEndPurchase(intel);
        }

        var wantsNumbers = intel.CombatUnitsOutnumbered && open.Count > 1;
        // With 18000 in hand, two free structures and stronger enemies, the budget is 10000, which
        // leaves money for a second unit.
        var budget = purchaseAllowance ?? (wantsNumbers ? Math.Min(Money, MoneyRequiredForMultiPurchase) : Money);
        var lacksOnlyInfantry = intel is { CombatQuotaMet: true, InfantryQuotaMet: false };
        var candidates = lacksOnlyInfantry && hasFactory && budget >= MinimumMoney
            ? GetBuyableInfantry(budget, intel)
            : GetBuyableUnitsWithMoney(budget, hasFactory, hasAirport, intel);
        return Best(candidates, intel) is { } best ? ProcessUnitPurchase(best) : null;
    }

    static (bool HasFactory, bool HasAirport) Kinds(List<HXStructure> structures) => (
        structures.Exists(structure => structure.StructureType == HXStructureType.Factory),
        structures.Exists(structure => structure.StructureType == HXStructureType.Airport));

    static IEnumerable<HXUnitData> GetBuyableSupportUnits(HXIntel intel) => new[] { APC, Dropship, Carrier }
        .Where(type => type != APC || intel.Transports.ApcAllowance > 0)
        .Select(HXUnitData.For);

    /// <summary>
    /// Light infantry rates 15 at most, while a first Ranger rates at least 100, so it is the
    /// allowance that keeps the dearer types from crowding it out.
    /// </summary>
    static IEnumerable<HXUnitData> GetBuyableInfantry(int budget, HXIntel intel) =>
        new[] { LightInfantry, HeavyInfantry, Ranger }
            .Where(type => type == LightInfantry
                || (budget >= MoneyForCombatInfantry && intel.CombatInfantryAllowance > 0))
            .Select(HXUnitData.For)
            .Where(unit => unit.Cost <= budget);

    static IEnumerable<HXUnitData> GetBuyableUnitsWithMoney(
        int money, bool hasFactory, bool hasAirport, HXIntel intel) =>
        HXUnitData.All.Where(unit => HXIntel.IsCombatRole(unit)
            && unit.Cost <= money
            && (unit.UnitClass == HXUnitClass.Air ? hasAirport : hasFactory)
            && unit.UnitType switch
            {
                AntiAir or Jet => intel.EnemyAirUnits > 0,
                Bomber => intel.EnemyGroundUnits > 0,
                _ => true,
            });

    List<HXStructure> GetOpenUnitBuyCandidates() =>
        [.. army.GetBuyStructures().Where(structure => army.Game.GetUnitAtTile(structure.TileCoordinate) is null)];

    /// <summary>The best of the units that a free structure could build now.</summary>
    HXUnitBuyGoal? Best(IEnumerable<HXUnitData> units, HXIntel intel)
    {
        // The rating does not depend on where a structure stands, so the first free one of the
        // right kind will do. With none free the result is null.
        var open = GetOpenUnitBuyCandidates();
        var goals =
            from unit in units
            let builder = unit.UnitClass == HXUnitClass.Air ? HXStructureType.Airport : HXStructureType.Factory
            from structure in open.Where(structure => structure.StructureType == builder).Take(1)
            select new HXUnitBuyGoal(unit, structure, intel);
        return goals.MaxBy(goal => goal.Rating);
    }

    /// <summary>Saves for a unit that the next income brings within reach, if the army has earned such a one.</summary>
    void ConsiderHighEndPurchase(HXIntel intel)
    {
        if (army.Game.Day < FirstDayToSave || intel.CombatUnitsOutnumbered)
        {
            return;
        }

        var income = army.Game.GetIncomeForPlayer(army.Player);
        var (hasFactory, hasAirport) = Kinds([.. army.GetBuyStructures()]);
        var wish = Best(GetBuyableUnitsWithMoney(income + Money, hasFactory, hasAirport, intel), intel)?.UnitData;
        var earned = army.Units.Count(unit => unit.IsCombatUnit) / HighEndUnitsPerCombatUnit;
        // Every three combat units earn one unit priced above the income. Without a wish the
        // comparison is false and nothing is saved.
        if (wish?.Cost > Math.Max(income, Money) && earned > army.Units.Count(unit => unit.Data.Cost > income))
        {
            // With 5000 in hand, an income of 6000 and a wish at 9000, 3000 is kept back and 2000
            // may still be spent.
            SaveMoneyForNextTurnWithAmount(wish.Cost - income);
        }
    }

    void SaveMoneyForNextTurnWithAmount(int saveAmount) => purchaseAllowance = Money - saveAmount;

    Command ProcessUnitPurchase(HXUnitBuyGoal goal)
    {
        // A null allowance stays null through the subtraction, so buying alone never starts a
        // limit.
        purchaseAllowance -= goal.UnitData.Cost;
        return goal.Execute();
    }
}
