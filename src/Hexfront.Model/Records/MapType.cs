namespace Hexfront.Model.Records;

/// <summary>What kind of match a map is made for.</summary>
public enum MapType
{
    Versus,
    Mission,
    Brawl,
}
