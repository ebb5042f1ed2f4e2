/*
 * Checks the figures behind the commander's choices: what a capture or an attack is worth, and
 * which power suits the turn. The tests draw a board as text, build a goal or a PowerAdvisor over
 * a fresh RedArmy, and compare its answer with a sum written out term by term. In the drawings =
 * marks a road, @ a unit's health and a colon its type. Ratings depend on the board as it stands,
 * so it matters when they are read.
 */
using Hexfront.Commander.Combat;

namespace Hexfront.Commander.Tests;

public sealed class RatingTests
{
    /// <summary>
    /// The sums keep the order of the test's name: time, distance, priority, urgency. Time is 950
    /// for a village underfoot, 900 for a city there and 850 for a city three tiles off. The fourth
    /// row halves its whole sum. The third and fifth rows differ in urgency alone: 2000 with the
    /// enemy beside the city, 500 with it two tiles away.
    /// </summary>
    [Theory]
    [InlineData("rV . . . b", 0, 950 + 600 + 20 + 10_000)]
    [InlineData("rC . . . b", 0, 900 + 600 + 100 / 6f + 3000)] // a city takes two days
    [InlineData("r . . C b", 3, 850 + 567 + 100 / 6f + 2000)]
    [InlineData("r@5 . . H2 b", 3, (750 + 567 + 100 + 2000) / 2f)]
    [InlineData("r b . C .", 3, 850 + 567 + 100 / 6f + 500)]
    public void A_capture_is_rated_by_time_distance_priority_and_urgency(string row, int x, float rating)
    {
        var match = TestMatch.From(row);

        var goal = new HXCaptureGoal(match.UnitAt(0, 0), match.StructureAt(x, 0), match.RedArmy());

        Assert.Equal(rating, goal.Rating, 0.01f);
    }

    /// <summary>
    /// Both rows expect 3 moves, for opposite reasons. At three tiles a day, six tiles take two
    /// days straight through, so a 3 shows that the detour was counted. Nine tiles take three days
    /// straight through, so a 3 shows that the enemy was ignored.
    /// </summary>
    [Theory]
    [InlineData(6, 3)] // two days through the enemy: the way round it is what counts
    [InlineData(9, 3)] // three days: the enemy will have moved before the infantry gets there
    public void Only_a_near_capture_is_planned_round_the_enemies_in_the_way(int x, int moves)
    {
        var row = string.Join(' ', Enumerable.Range(0, x + 1).Select(tile => tile switch
        {
            0 => "r",
            2 => "b",
            _ when tile == x => "C",
            _ => ".",
        }));
        // The empty upper line is the way round; the drawing's last line is row 0, where the unit
        // and the city stand.
        var match = TestMatch.From($"{string.Join(' ', Enumerable.Repeat('.', x + 1))}\n{row}");

        var goal = new HXCaptureGoal(match.UnitAt(0, 0), match.StructureAt(x, 0), match.RedArmy());

        Assert.Equal(moves, goal.RequiredMoves);
    }

    [Theory]
    [InlineData("r:Gunner b=:Gunner", 1, 1)]
    [InlineData("r:LightMech b=:Gunner", 1, 0.25f)]
    [InlineData("r:HeavyInfantry b=:Gunner", 1, 0)]
    [InlineData("r:Gunner b=:APC", 0.25f, 0)]
    [InlineData("r b=:APC", 0.05f, 0)]
    public void An_attack_is_worth_what_it_destroys_less_what_it_risks(string row, float interest, float caution)
    {
        var match = TestMatch.From(row.Replace("r:", "r=:"));
        var (attacker, target) = (match.UnitAt(0, 0), match.UnitAt(1, 0));
        // The rating has to be read before the attack is fought, because the fight changes the
        // health it is worked out from.
        var rating = Attack(match).Rating;

        match.Select((0, 0)).Attack((1, 0));

        // Measures what the fight really cost, so it must run after the attack: a unit left with 6
        // health has lost 0.4 of its cost.
        float Loss(HXUnit unit) => (10 - unit.Health) / 10f * unit.Data.Cost;
        Assert.Equal(Loss(target) * interest - Loss(attacker) * caution, rating, 0.01f);
    }

    [Fact]
    public void A_kill_earns_a_tenth_more_and_pays_for_wasted_damage()
    {
        var match = TestMatch.From("r:Probe b=@4");
        var damage = (match.UnitAt(0, 0).GetDamageVsUnit(match.UnitAt(1, 0)) + 5) / 10;

        // The target has 4 health, so 0.4 of its cost is raised by a tenth, and each point of
        // damage beyond those 4 takes off 50.
        Assert.Equal(0.4f * match.UnitAt(1, 0).Data.Cost * 1.1f - (damage - 4) * 50, Attack(match).Rating, 0.01f);
    }

    [Theory]
    [InlineData("r bH1@5", 10, (12_000 + 5000) * 1.5f)] // our headquarters, two days from falling
    [InlineData("r bV@5", 8, (1000 / 6f + 5000) * 2f)] // another's village, which infantry is keen to keep free
    [InlineData("r:Gunner bV@5", 8, (1000 / 6f + 5000) * 1.5f)]
    public void Stopping_a_capture_comes_before_all_else_and_most_for_the_headquarters(
        string row, int points, float stop)
    {
        var match = TestMatch.From(row);
        // Taken while the structure is untouched, so that subtracting it cancels the worth of the
        // fight and leaves the bonus for stopping the capture.
        var plain = Attack(match).Rating;

        match.StructureAt(1, 0).Health = points;

        Assert.Equal(stop, Attack(match).Rating - plain, 0.01f);
    }

    /// <summary>
    /// The booster makes health count half as much again. Six health gives 9, which is too little
    /// for an untouched village but enough once 9 points are left, while seven finishes it
    /// outright. At full health the village needs no help, and the city is too much even with it.
    /// </summary>
    [Theory]
    [InlineData("r@7 V b", HXPowerType.InfantryBooster)]
    [InlineData("r@6 V b", HXPowerType.None)]
    [InlineData("r V b", HXPowerType.None)]
    [InlineData("r C b", HXPowerType.None)]
    [InlineData("r@6 V b", HXPowerType.InfantryBooster, 9)] // half as much again is just enough
    public void The_booster_is_wanted_only_when_it_finishes_a_capture_at_once(
        string row, HXPowerType power, int points = 0)
    {
        var match = TestMatch.From(row);
        if (points > 0)
        {
            match.StructureAt(1, 0).Health = points;
        }

        var goal = new HXCaptureGoal(match.UnitAt(0, 0), match.StructureAt(1, 0), match.RedArmy());

        Assert.Equal(power, PowerAdvisor.CheckPreCapturePower(goal));
    }

    [Theory]
    [InlineData("r=:LightMech b:Gunner", HXPowerType.RoadWarrior)]
    [InlineData("r:LightMech b:Gunner", HXPowerType.MechBooster)]
    [InlineData("r:Artillery . b:HeavyMech", HXPowerType.RangeBooster)]
    [InlineData("r:HeavyInfantry b:Gunner", HXPowerType.HeavyBullets)]
    [InlineData("r:Gunship b:LightMech", HXPowerType.AirBooster)]
    [InlineData("r:LightMech@6 b:Gunner", HXPowerType.None)]
    public void The_power_suits_the_turns_attacks(string duel, HXPowerType power)
    {
        var match = TestMatch.From(string.Join(" # # # ", Enumerable.Repeat(duel, 3)));

        Assert.Equal(power, new PowerAdvisor(match.RedArmy()).CheckForCombatPower());
    }

    /// <summary>
    /// Two of three attackers on a road are enough for RoadWarrior. Health is judged over the
    /// group: 10, 10 and 5 still earn MechBooster, although three at 6 do not in the test above.
    /// </summary>
    [Theory]
    [InlineData("r=:LightMech b:Gunner | r=:LightMech b:Gunner | r:LightMech b:Gunner", HXPowerType.RoadWarrior)]
    [InlineData("r:LightMech@7 b:Gunner | r:LightMech@7 b:Gunner | r:LightMech@7 b:Gunner", HXPowerType.MechBooster)]
    [InlineData("r:LightMech b:Gunner | r:LightMech b:Gunner | r:LightMech@5 b:Gunner", HXPowerType.MechBooster)]
    [InlineData("r:Artillery . b:HeavyMech | r:Ranger . b:Gunner", HXPowerType.RangeBooster)] // one gun is a mech
    [InlineData("r:Gunship b:LightMech | r:Gunship b:LightMech@7", HXPowerType.AirBooster)] // five health to take
    [InlineData("r:Gunship b:LightMech@3 | r:Gunship b:LightMech@3", HXPowerType.None)] // nothing left to boost
    public void Two_roads_fit_attackers_on_the_whole_and_targets_left_standing_decide_the_power(
        string duels, HXPowerType power)
    {
        var match = TestMatch.From(duels.Replace(" | ", " # # # "));

        Assert.Equal(power, new PowerAdvisor(match.RedArmy()).CheckForCombatPower());
    }

    /// <summary>
    /// The first four rows fix two limits: 25 charges are enough where 24 are not, and an attacker
    /// with 8 health qualifies where one with 7 does not.
    /// </summary>
    [Theory]
    [InlineData("r:HeavyMech b:HeavyMech", 25, HXPowerType.Bushwhack)] // the counter would cost a third of a heavy
    [InlineData("r:HeavyMech b:HeavyMech", 24, HXPowerType.None)]
    [InlineData("r:HeavyMech@7 b:HeavyMech", 25, HXPowerType.None)]
    [InlineData("r:HeavyMech@8 b:HeavyMech", 25, HXPowerType.Bushwhack)]
    [InlineData("r:HeavyMech b:HeavyMech@8", 25, HXPowerType.Bushwhack)] // a counter worth 2,200 is painful
    [InlineData("r:HeavyMech b:HeavyInfantry", 25, HXPowerType.OnePunch)] // a prize of 2,100 is rich
    [InlineData("r:LightMech b:LightMech", 25, HXPowerType.OnePunch)]
    [InlineData("r:Bomber b:HeavyMech", 25, HXPowerType.OnePunch)] // three health left is enough to punch
    [InlineData("r:HeavyMech b:LightMech", 25, HXPowerType.None)] // two health left is not
    public void A_single_attack_takes_a_power_only_with_charges_to_spare(
        string duel, int charges, HXPowerType power)
    {
        var match = TestMatch.From(duel, config => config.Powers = true);
        match.Red.Charges = charges;

        Assert.Equal(power, new PowerAdvisor(match.RedArmy()).CheckForPreCombatPower(Attack(match)));
    }

    /// <summary>
    /// The attacker strikes from its own tile without moving, so the target has to be drawn right
    /// beside it.
    /// </summary>
    static HXCombatGoal Attack(TestMatch match) =>
        new(match.UnitAt(0, 0), match.UnitAt(1, 0), match.Map[(0, 0)], match.RedArmy());
}
