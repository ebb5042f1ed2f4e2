namespace Hexfront.Model.Records;

/// <summary>How well a mission was played.</summary>
public enum MissionMedal
{
    Bronze,
    Silver,
    Gold,
    Platinum,
}
