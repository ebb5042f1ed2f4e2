namespace Hexfront.Model.Records;

/// <summary>The list that a mission belongs to.</summary>
public enum MissionCategory
{
    Skirmish,
    Campaign,
    Puzzle,
    Veteran,
    Player,
    Community,
}
