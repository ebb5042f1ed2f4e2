namespace Hexfront.Model.Pieces;

/// <summary>How a unit gets about, which decides where it may stand and who repairs it.</summary>
public enum HXUnitClass
{
    Infantry,
    Mech,
    Air,
}
