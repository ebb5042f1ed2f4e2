namespace Hexfront.Model.Records;

/// <summary>Where a trigger belongs.</summary>
public enum HXTriggerType
{
    None,
    Game,
    Scene,
}
