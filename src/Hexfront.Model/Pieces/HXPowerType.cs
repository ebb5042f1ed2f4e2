namespace Hexfront.Model.Pieces;

/// <summary>The powers that a player can buy with charges.</summary>
public enum HXPowerType
{
    None,
    InfantryBooster,
    MechBooster,
    RangeBooster,
    AirBooster,
    HeavyBullets,
    Headshot,
    CashOut,
    Trailblazer,
    Raze,
    SecondChance,
    RoadWarrior,
    Blitz,
    Guardian,
    Medic,
    Diplomacy,
    ShipIt,
    OnePunch,
    Fearless,
    Bushwhack,
    Chaos,
    Workshop,
}
