namespace Hexfront.Model.Records;

/// <summary>Whether a published map appears in other players' lists.</summary>
public enum MapVisibility
{
    Public,
    Unlisted,
}
