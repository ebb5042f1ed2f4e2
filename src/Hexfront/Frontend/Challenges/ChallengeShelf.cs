using Hexfront.Model.Records;
using SkiaSharp;

namespace Hexfront.Frontend.Challenges;

/// <summary>How a category of challenges is presented.</summary>
/// <param name="Category">Its name is the heading, and names its picture.</param>
/// <param name="Color">Its banner's.</param>
/// <param name="Blurb">What to expect of it.</param>
/// <param name="EmptyText">What to say when it has no missions.</param>
sealed record ChallengeShelf(
    MissionCategory Category, SKColor Color, string Blurb, string EmptyText = "There are no missions here.")
{
    public static IReadOnlyList<ChallengeShelf> All { get; } =
    [
        new(MissionCategory.Skirmish, 0xFFB8362E, "Whole battles. Win fast, lose little."),
        new(MissionCategory.Puzzle, 0xFF1A62BE, "Find the one way to win before they do."),
        new(MissionCategory.Player, 0xFF1F7F4C, "Missions of your own making.",
            "No missions yet.\nSave a map as a mission in the editor to see it here."),
    ];
}
