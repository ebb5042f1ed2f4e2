namespace Hexfront.Model.Records;

/// <summary>Whether an online turn is sent when it ends or move by move.</summary>
public enum HXTurnMode
{
    Standard,
    Live,
}
