/*
 * Feeds deliberately illegal commands to CheckedMatch and expects it to report them. Each row of
 * the table holds a board, a function that builds the offending events and the ending of the
 * expected complaint. Every cheat gets a fresh board, and must leave exactly one entry in
 * IllegalEvents, so a rule that fires twice or a second rule that fires along with it also fails
 * the test.
 */
namespace Hexfront.Commander.Tests;

/// <summary>Self-play proves nothing unless its checker can fail.</summary>
public sealed class LegalityCheckerTests
{
    [Fact]
    public void Each_kind_of_cheating_is_caught()
    {
        // The path lists the tiles entered, without the starting one, so 0 followed by 2 leaves a
        // gap.
        static HXUnitMove Walk(TestMatch match, int from, params int[] xs) =>
            new(match.UnitAt(from, 0), xs.Select(x => new Model.Board.HXTileCoordinate(x, 0)));
        // The attacker is the unit now at 0, while from is the tile it claims to fire from. The
        // two differ for the ranger, whose strike is built before its walk to 1 has been carried
        // out.
        static HXUnitAttack Strike(TestMatch match, int from, int at) =>
            new(match.UnitAt(0, 0), match.UnitAt(at, 0), match.Map[(from, 0)], match.Map[(at, 0)]);
        static TestMatch Unarmed(TestMatch match)
        {
            match.UnitAt(0, 0).Ammo = 0;
            return match;
        }

        (string Row, Func<TestMatch, HXGameEvent[]> Command, string Fault)[] cheats =
        [
            ("r . . . . b", match => [Walk(match, 0, 1, 2, 3, 4)], "beyond its reach"),
            ("r . . b", match => [Walk(match, 0, 2)], "gap"),
            ("r ~ . b", match => [Walk(match, 0, 1, 2)], "forbidden ground"),
            ("r b .", match => [Walk(match, 0, 1, 2)], "through an enemy"),
            ("r r b", match => [Walk(match, 0, 1)], "onto another unit"),
            ("r . b", match => [Walk(match, 2, 1)], "out of turn"),
            ("r . b", match => [Strike(match, 0, 2)], "out of range"),
            ("r b:Jet", match => [Strike(match, 0, 1)], "no such target"),
            ("r b", match => [Strike(Unarmed(match), 0, 1)], "no ammunition or no such target"),
            ("r:Ranger . b", match => [Walk(match, 0, 1), Strike(match, 1, 2)], "cannot attack"),
            ("Y1 r b", match => [new HXUnitBuild(HXUnitType.Gunner, (0, 0), 0, match.Red)], "not paid for"),
            ("H1 r b", match => [new HXPowerEvent(new HXPower(HXPowerType.Raze), match.Red)], "not paid for"),
        ];

        Assert.All(cheats, cheat =>
        {
            var board = TestMatch.From(cheat.Row);
            var match = new CheckedMatch(board.Game);
            match.Do(cheat.Command(board));
            Assert.EndsWith(cheat.Fault, Assert.Single(match.IllegalEvents));
        });
    }
}
