namespace Hexfront.Model.Rules;

/// <summary>How a match came about.</summary>
public enum HXGameType
{
    Custom,
    AutoMatch,
    Ranked,
    Mission,
}
