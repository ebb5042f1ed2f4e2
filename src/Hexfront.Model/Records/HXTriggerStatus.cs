namespace Hexfront.Model.Records;

/// <summary>How far a trigger has come. Only one on standby can fire.</summary>
public enum HXTriggerStatus
{
    Disabled,
    Standby,
    InProgress,
    Completed,
}
