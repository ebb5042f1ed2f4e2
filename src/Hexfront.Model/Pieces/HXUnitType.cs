/*
 * Numbers the unit types from 0 without gaps, as HXUnitData.For uses the value as an index.
 */
namespace Hexfront.Model.Pieces;

/// <summary>The kinds of unit.</summary>
public enum HXUnitType
{
    Blank,
    LightInfantry,
    HeavyInfantry,
    Ranger,
    Probe,
    APC,
    Gunner,
    LightMech,
    HeavyMech,
    Artillery,
    Ballista,
    AntiAir,
    Dropship,
    Carrier,
    Gunship,
    Jet,
    Bomber,
    BatteryEmpty,
    BatteryFull,
}
