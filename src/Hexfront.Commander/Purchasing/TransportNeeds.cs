/*
 * Turns the army's waypoints and head counts into transport quotas, once, in the constructor.
 * Waypoints must be planned beforehand, since an armed unit on the ground without one counts as
 * stranded. HXIntel must also have set its enemy counts and combat health before it passes itself
 * in, as they are read here. An allowance is the number wanted less the number owned, so zero or
 * below means enough.
 */
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Commander.Purchasing;

/// <summary>How many units are stranded, with no way to any goal, and how many transports that calls for.</summary>
sealed class TransportNeeds
{
    const float Many = 0.5f;
    const float Most = 0.75f;
    const float Few = 0.2f;

    /// <summary>The share of the enemy's strength from which the army can spare money for supplies.</summary>
    const float HoldingItsOwn = 0.8f;

    public TransportNeeds(Army army, HXIntel intel)
    {
        bool IsStranded(HXUnit unit) => unit is { InTransport: false, Ammo: >= 1 } && army.TargetWaypoint(unit) is null;

        var units = army.Units;
        var infantry = units.FindAll(unit => unit.UnitClass == HXUnitClass.Infantry);
        var mechs = units.FindAll(unit => unit.UnitClass == HXUnitClass.Mech);
        var combatMechs = mechs.FindAll(unit => unit.IsCombatUnit);
        var walkers = infantry.Count(unit => !unit.InTransport);

        // InfantryIsStranded reads this share, so it has to be set before the infantry allowance.
        InfWithoutWaypointPercent = HXIntel.Ratio(infantry.Count(IsStranded), infantry.Count);
        MechWithoutWaypointCount = intel.EnemyGroundUnits > 0 ? combatMechs.Count(IsStranded) : 0;
        MechWithoutWaypointPercent = HXIntel.Ratio(MechWithoutWaypointCount, combatMechs.Count);
        // Nine walkers want 9 / 2 = 4 transports when half the infantry is stranded, and 9 / 4 = 2
        // when less is.
        TransportInfAllowance = Wanted(walkers, perTransport: InfantryIsStranded ? 2 : 4, InfWithoutWaypointPercent)
            - intel.Owned(APC, Dropship, Carrier);
        TransportMechAllowance = Wanted(mechs.Count, perTransport: 2, MechWithoutWaypointPercent)
            - intel.Owned(Carrier);

        var fighters = units.Count(unit => HXIntel.IsCombatRole(unit.Data));
        var hasLongMarches = InfWithoutWaypointPercent <= Few
            && infantry.Count(unit => army.TargetWaypoint(unit) is { IsFar: true }) >= 2;
        // With no enemy fighters the ratio is infinite and passes; with none on either side it is
        // 0 and fails.
        var needsSupplies = units.Exists(unit => unit.HasLowAmmo() || unit.HasLowGas())
            && HXIntel.Ratio(intel.FriendlyCombatUnitHealth, intel.EnemyCombatUnitHealth) >= HoldingItsOwn;
        // Twelve walkers and four fighters with long marches miss the first arm and call for one
        // APC. Supplies count only when neither arm matches.
        var apcsWanted = (walkers, fighters) switch
        {
            ( >= 10, >= 6) when hasLongMarches => 2,
            ( >= 4, >= 3) when hasLongMarches => 1,
            _ => needsSupplies ? 1 : 0,
        };
        ApcAllowance = apcsWanted - intel.Owned(APC);
    }

    public float InfWithoutWaypointPercent { get; }

    public int MechWithoutWaypointCount { get; }

    public float MechWithoutWaypointPercent { get; }

    public int TransportInfAllowance { get; }

    public int TransportMechAllowance { get; }

    public int ApcAllowance { get; }

    public bool InfantryIsStranded => InfWithoutWaypointPercent >= Many;

    public bool MechsNeedCarrier => MechWithoutWaypointPercent >= Many && TransportMechAllowance > 0;

    /// <summary>
    /// For mechs the share alone is not enough: two stranded out of two do not open this purchase,
    /// three do.
    /// </summary>
    public bool EligibleForSupportPurchase(bool hasFactory, bool hasAirport) =>
        (hasFactory && ApcAllowance > 0)
        || (hasAirport && (InfantryIsStranded && TransportInfAllowance > 0
            || MechsNeedCarrier && MechWithoutWaypointCount > 2));

    /// <summary>Too few to fill a transport still get one when most of them are stranded.</summary>
    static int Wanted(int passengers, int perTransport, float stranded) =>
        Math.Max(passengers / perTransport, stranded >= Most ? 1 : 0);
}
