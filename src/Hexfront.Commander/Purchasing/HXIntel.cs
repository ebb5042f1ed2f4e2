using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Commander.Purchasing;

/// <summary>What the army has and lacks, and how it measures up to its enemies, taken before each purchase.</summary>
sealed class HXIntel
{
    /// <summary>Light infantry wanted for each structure left to take, shared out among the players.</summary>
    const float TargetInfantryStructureRatio = 0.5f;

    /// <summary>Light infantry to each heavy infantry or ranger.</summary>
    const int CombatInfRate = 3;

    /// <summary>The health, in percent of one unit, from which a class of enemies is worth countering.</summary>
    const int NotableForce = 100;

    readonly List<HXUnit> own;
    readonly List<HXUnit> enemies;

    public HXIntel(Army army)
    {
        own = army.Units;
        enemies = army.Game.GetEnemyUnitsForPlayer(army.Player, includeNeutral: true);
        var armies = enemies.FindAll(enemy => enemy.Player.Team != HXTeam.TeamN);

        EnemyAirUnits = enemies.Count(enemy => enemy.UnitClass == HXUnitClass.Air);
        EnemyGroundUnits = enemies.Count - EnemyAirUnits;
        FriendlyCombatUnitHealth = CombatHealth(army.Game.GetFriendlyUnitsForPlayer(army.Player));
        EnemyCombatUnitHealth = CombatHealth(armies);
        InfantryQuotaMet = Ratio(Owned(LightInfantry), army.GetCaptureCandidates().Count)
            >= TargetInfantryStructureRatio / army.Game.GamePlayers.Count;
        LowestClassDamage = FindLowestClassDamage(armies);
        Transports = new TransportNeeds(army, this);
    }

    public int EnemyGroundUnits { get; }

    public int EnemyAirUnits { get; }

    public int FriendlyCombatUnitHealth { get; }

    public int EnemyCombatUnitHealth { get; }

    public bool CombatUnitsOutnumbered => EnemyCombatUnitHealth > FriendlyCombatUnitHealth;

    public bool CombatQuotaMet => !CombatUnitsOutnumbered;

    public bool InfantryQuotaMet { get; }

    /// <summary>The class of enemies that the army's firepower covers worst.</summary>
    public HXUnitClass LowestClassDamage { get; }

    public TransportNeeds Transports { get; }

    public int CombatInfantryAllowance => Owned(LightInfantry) / CombatInfRate - Owned(HeavyInfantry, Ranger);

    /// <summary>The units of the second tier that the first tier has earned and not yet got.</summary>
    public float Tier2Allowance => Owned(LightInfantry, HeavyInfantry, Ranger, Probe) / 1.5f - Owned(Gunner, LightMech);

    public float Tier3Allowance => Owned(Gunner, LightMech) / 2.5f - Owned(HeavyMech, Artillery, Gunship, Jet);

    public bool EnemyLeadsInHeavyMechs => enemies.Count(enemy => enemy.UnitType == HeavyMech) > Owned(HeavyMech);

    public bool EnemyLeadsInJets => JetHealth(enemies) > JetHealth(own);

    /// <summary>Whether a type is bought to fight, which light infantry is not.</summary>
    public static bool IsCombatRole(HXUnitData unit) =>
        unit.GetCombatType() != HXCombatType.NonCombat && unit.UnitType != LightInfantry;

    /// <summary>A share in which nothing of nothing is 0, and something of nothing is infinite.</summary>
    public static float Ratio(int part, int whole) => part == 0 ? 0 : (float)part / whole;

    public int Owned(params HXUnitType[] types) => own.Count(unit => types.Contains(unit.UnitType));

    static int CombatHealth(List<HXUnit> units) =>
        units.Where(unit => IsCombatRole(unit.Data)).Sum(unit => unit.Health);

    static int JetHealth(List<HXUnit> units) => units.Where(unit => unit.UnitType == Jet).Sum(unit => unit.Health);

    HXUnitClass FindLowestClassDamage(List<HXUnit> armies)
    {
        (int Force, float Cover) Against(HXUnitClass unitClass, HXUnitType sample)
        {
            var force = armies
                .Where(enemy => enemy.UnitClass == unitClass && (unitClass != HXUnitClass.Air || enemy.IsCombatUnit))
                .Sum(enemy => 10 * enemy.Health);
            var firepower = own.Sum(unit => (float)unit.Health / HXUnit.FullHealth * unit.Data.GetDamageVs(sample));
            return (force, force == 0 ? firepower : firepower / force);
        }

        var infantry = Against(HXUnitClass.Infantry, LightInfantry);
        var mechs = Against(HXUnitClass.Mech, LightMech);
        var air = Against(HXUnitClass.Air, Gunship);
        var (weakest, cover) = mechs.Force >= NotableForce && mechs.Cover <= infantry.Cover
            ? (HXUnitClass.Mech, mechs.Cover)
            : (HXUnitClass.Infantry, infantry.Cover);
        return air.Force >= NotableForce && air.Cover <= cover ? HXUnitClass.Air : weakest;
    }
}
