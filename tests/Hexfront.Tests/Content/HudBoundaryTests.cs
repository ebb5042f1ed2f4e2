namespace Hexfront.Tests.Content;

/// <summary>
/// The controls over the map show the battle's state and meet the battle through its two interfaces. Where a match is
/// kept is the keeper's to know: the state tells the controls how a turn's saving goes.
/// </summary>
public sealed class HudBoundaryTests
{
    static readonly string[] Unknown = ["BCConfig", "using Hexfront.Online", "HXGameView", "MatchKeeper"];

    [Fact]
    public void No_file_of_the_controls_names_the_online_service_the_face_or_the_keeper()
    {
        var crossings = from file in SourceTree.Files("src/Hexfront/BattleHud")
                        from name in Unknown
                        where file.Text.Contains(name, StringComparison.Ordinal)
                        select $"{file.Path}: {name}";

        Assert.Empty(crossings);
    }
}
