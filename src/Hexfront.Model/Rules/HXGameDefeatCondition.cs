namespace Hexfront.Model.Rules;

/// <summary>The ways to be beaten.</summary>
public enum HXGameDefeatCondition
{
    None,
    ArmyDestroyed,
    HQCaptured,
    Surrender,
}
