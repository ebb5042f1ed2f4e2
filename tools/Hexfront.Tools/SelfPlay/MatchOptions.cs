using Hexfront.Model.Pieces;
using Hexfront.Model.Records;

namespace Hexfront.Tools.SelfPlay;

/// <summary>How a computer-only match is set up on its map: fog, powers, teams and who moves first.</summary>
/// <param name="TwoTeams">Whether four armies play in two teams of two, which take turns, or each for itself.</param>
/// <param name="FirstSeat">How many seats of the usual turn order are moved from its front to its end.</param>
sealed record MatchOptions(bool FogOfWar, bool Powers, bool TwoTeams, int FirstSeat)
{
    const int TeamArmies = 4;

    static readonly bool[] OnAndOff = [true, false];

    /// <summary>Every set-up that a map of this many armies allows, each once.</summary>
    public static IReadOnlyList<MatchOptions> All(int armies) =>
    [
        .. from twoTeams in armies == TeamArmies ? OnAndOff : [false]
           from firstSeat in Enumerable.Range(0, armies)
           from powers in OnAndOff
           from fogOfWar in OnAndOff
           select new MatchOptions(fogOfWar, powers, twoTeams, firstSeat),
    ];

    /// <summary>Powers are on more often than not, as in most matches that people set up.</summary>
    public static MatchOptions Draw(Random random, int armies) => new(
        FogOfWar: random.Next(2) == 0,
        Powers: random.Next(4) != 0,
        TwoTeams: armies == TeamArmies && random.Next(2) == 0,
        FirstSeat: random.Next(armies));

    /// <summary>Seats the commander in every slot and puts the slots in their turn order.</summary>
    public void Apply(HXGameConfig config)
    {
        config.FogOfWar = FogOfWar;
        config.Powers = Powers;
        config.PlayerConfigs.ForEach(slot => slot.PlayerType = HXPlayerType.CPU);
        if (TwoTeams)
        {
            config.ChangeMatchType(HXAutoMatchType.TwoVersusTwo);
        }

        config.PlayerConfigs = [.. config.PlayerConfigs.Skip(FirstSeat), .. config.PlayerConfigs.Take(FirstSeat)];
        foreach (var (index, slot) in config.PlayerConfigs.Index())
        {
            slot.Number = index + 1;
        }
    }

    public override string ToString() => string.Join(", ", (string[])
    [
        FogOfWar ? "fog" : "no fog",
        Powers ? "powers" : "no powers",
        TwoTeams ? "two teams" : "each for itself",
        $"seat {FirstSeat + 1} first",
    ]);
}
