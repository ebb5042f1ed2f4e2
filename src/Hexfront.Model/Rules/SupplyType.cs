namespace Hexfront.Model.Rules;

/// <summary>What a structure gave the unit on it at the start of a turn.</summary>
public enum SupplyType
{
    None,
    HealthAmmoGas,
    AmmoGas,
}
