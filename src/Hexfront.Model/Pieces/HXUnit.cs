using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.Model.Pieces;

/// <summary>A unit in a match: its condition, its cargo, and its statistics under its owner's power.</summary>
public sealed class HXUnit : HXMapObject
{
    public const int FullHealth = 10;

    const int LowAmmo = 2;
    const int MedicHealing = 3;

    readonly List<HXUnit> cargo = [];

    /// <summary>Makes a unit in full condition that cannot act until its owner's next turn.</summary>
    public HXUnit(HXUnitType unitType, HXTileCoordinate tileCoordinate, HXPlayer player)
        : base(tileCoordinate, player)
    {
        Data = HXUnitData.For(unitType);
        UnitClass = HXRules.GetClassForUnitType(unitType);
        CombatType = HXRules.GetCombatTypeForUnitType(unitType);
        GiveFullSupplies();
    }

    public HXUnitData Data { get; }

    public HXUnitType UnitType => Data.UnitType;

    public override HXMapObjectClass MapObjectClass => HXMapObjectClass.Unit;

    public override int MapObjectType => (int)UnitType;

    public HXUnitClass UnitClass { get; }

    public HXCombatType CombatType { get; }

    public int Vision => Data.Vision;

    public int RangeMin => Data.RangeMin;

    public int RangeMax => Data.RangeMax;

    public float MovementRange => Data.Movement;

    public int Health { get; set; } = FullHealth;

    public int Ammo { get; set; }

    public float Gas { get; set; }

    /// <summary>Whether it may still act this turn.</summary>
    public bool HasMove { get; set; }

    /// <summary>The friendly units that it passed on this turn's move, which the Blitz power rewards.</summary>
    public int BonusDamage { get; internal set; }

    /// <summary>Whether it has left the match.</summary>
    public bool FlaggedForDestruction { get; internal set; }

    public bool InTransport { get; private set; }

    /// <summary>The units that it carries, in the order they boarded.</summary>
    public IReadOnlyList<HXUnit> CargoUnits => cargo;

    public bool IsCombatUnit => CombatType != HXCombatType.NonCombat;

    public bool IsTransportUnit => UnitType is HXUnitType.APC or HXUnitType.Dropship or HXUnitType.Carrier;

    /// <summary>The capture points that it would take under the infantry booster: half again, rounded up.</summary>
    public int BoostedCaptureAmount => Health + (Health + 1) / 2;

    /// <summary>Whether it refills its neighbours, being an APC or carrying one.</summary>
    internal bool IsSupplier => UnitType == HXUnitType.APC || IsTransportingAPC();

    public void Activate() => Player.ActiveUnit = this;

    public void DeActivate() => Player.ActiveUnit = null;

    /// <summary>Its owner's power, when that is usable and applies to this unit.</summary>
    public HXPowerType GetActivePower()
    {
        var power = Player.GetUsablePower();
        var applies = power switch
        {
            InfantryBooster or HeavyBullets or Diplomacy => UnitClass == HXUnitClass.Infantry,
            Trailblazer or RoadWarrior or Fearless => UnitClass == HXUnitClass.Mech,
            SecondChance => UnitClass == HXUnitClass.Air,
            MechBooster => UnitClass == HXUnitClass.Mech && CombatType == HXCombatType.Direct,
            AirBooster => UnitClass == HXUnitClass.Air && CombatType == HXCombatType.Direct,
            RangeBooster => CombatType == HXCombatType.Ranged,
            Bushwhack => CombatType == HXCombatType.Direct,
            Blitz or OnePunch => IsCombatUnit,
            Headshot => UnitType == HXUnitType.Ranger,
            Medic => UnitType == HXUnitType.APC,
            Guardian => IsTransportUnit,
            Chaos => true,
            None or CashOut or Raze or ShipIt or Workshop => false,
            _ when Enum.IsDefined(power) => throw new ArgumentOutOfRangeException(nameof(power), power, "No units yet."),
            _ => false,
        };
        return applies ? power : None;
    }

    /// <summary>How far it can go this turn. A power's bonus needs no gas.</summary>
    public float GetActualMovementRange() => Math.Min(Gas, MovementRange) + GetActivePower() switch
    {
        Trailblazer => 1,
        AirBooster => 2,
        _ => 0,
    };

    public int GetActualAttackRangeMax()
    {
        var highGround = UnitType == HXUnitType.Ranger
            && Player.Game?.TileMap[TileCoordinate].TerrainType == HXTerrainType.Mountain;
        return RangeMax + (highGround ? 1 : 0) + (GetActivePower() == RangeBooster ? 1 : 0);
    }

    public int GetDamageVsUnit(HXUnit defender) => Data.GetDamageVs(defender.UnitType);

    /// <summary>The capture points that it takes from a structure in one turn.</summary>
    public int GetCaptureAmount(HXStructureType structureType) => GetActivePower() switch
    {
        _ when structureType == HXStructureType.HQ => Health,
        InfantryBooster => BoostedCaptureAmount,
        Diplomacy => Health * 2,
        _ => Health,
    };

    public bool HasLowGas() => HasGasForFewerThan(moves: UnitClass == HXUnitClass.Air ? 5 : 4);

    public bool HasLowAmmo() => IsCombatUnit && Ammo <= LowAmmo;

    public bool HasCriticalSupplies() => (IsCombatUnit && Ammo == 0) || HasGasForFewerThan(moves: 3);

    public bool IsTransportingUnit() => cargo.Count > 0;

    public bool IsTransportingAPC() => cargo.Exists(unit => unit.UnitType == HXUnitType.APC);

    public void GiveFullSupplies() => (Gas, Ammo) = (Data.Gas, Data.Ammo);

    public void HealForAmount(int amount) => Health = Math.Min(Health + amount, FullHealth);

    /// <summary>Takes what an APC offers, healing too under the Medic power. False when it lacked nothing.</summary>
    public bool GiveSuppliesIfNeeded()
    {
        var heals = Player.GetUsablePower() == Medic && Health < FullHealth;
        if (!heals && Gas >= Data.Gas && Ammo >= Data.Ammo)
        {
            return false;
        }

        HealForAmount(heals ? MedicHealing : 0);
        GiveFullSupplies();
        return true;
    }

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("HasMove", HasMove);
        json.Write("Health", Health);
        json.Write("Ammo", Ammo);
        json.Write("Gas", Gas);
        json.Write("PlayerNumber", Player.Number);
        json.Write("InTransport", InTransport);
        json.WriteInts("CargoUnitIds", cargo.Select(unit => unit.Id));
    }

    public override string ToString() =>
        $"HXUnit - {UnitType} {Id} {TileCoordinate} H: {Health} {Player} HasMove: {HasMove} InTransport: {InTransport}";

    internal void ReadState(JsonMembers json)
    {
        HasMove = json.GetBool("HasMove");
        Health = json.GetInt("Health", 0, FullHealth);
        Ammo = json.GetInt("Ammo");
        Gas = json.GetInt("Gas");
    }

    /// <summary>Takes a unit aboard, refusing only what would tangle the cargo lists.</summary>
    internal void Load(HXUnit unit)
    {
        // Two levels, a carrier's APC and that APC's passenger, are as deep as cargo may lie.
        var fits = unit.IsTransportUnit
            ? UnitType == HXUnitType.Carrier && unit.UnitType == HXUnitType.APC
            : IsTransportUnit;
        HXDataException.ThrowUnless(fits && !unit.InTransport, "A unit is carried by one that cannot carry it.");
        cargo.Add(unit);
        unit.InTransport = true;
    }

    internal void Unload(HXUnit unit)
    {
        HXDataException.ThrowUnless(cargo.Remove(unit), "A unit is unloaded from one that does not carry it.");
        unit.InTransport = false;
    }

    bool HasGasForFewerThan(int moves) => Gas < MovementRange * moves;
}
