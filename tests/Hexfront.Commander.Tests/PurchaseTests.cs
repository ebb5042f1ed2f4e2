using Hexfront.Commander.Planning;
using Hexfront.Commander.Purchasing;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Commander.Tests;

public sealed class PurchaseTests
{
    [Theory]
    [InlineData("Y1 C C ~ b", 1499, new HXUnitType[0])]
    [InlineData("Y1 C C ~ b", 1500, new[] { LightInfantry })]
    [InlineData("Y1 r r . C ~ b:Gunner", 9000, new[] { LightMech })]
    [InlineData("Y1 r . C ~ b:HeavyMech", 20_000, new[] { HeavyMech })]
    [InlineData("A1 r ~ C ~ b", 9000, new[] { Dropship })]
    [InlineData("A1 Y1 r ~ C ~ b", 4000, new HXUnitType[0])]
    [InlineData("A1 . ~ C ~ b:Bomber", 12_000, new[] { Jet })]
    [InlineData("A1 . ~ C ~ b", 12_000, new[] { Gunship })] // no jet while the enemy has nothing in the air
    [InlineData("A1 r:Gunner r:Gunner r:Gunner ~ b", 9000, new[] { Carrier })] // three mechs stuck on an island
    [InlineData("A1 r:Gunner r:Gunner . ~ b", 9000, new[] { Gunship })] // two are not enough for a carrier
    public void It_buys_what_the_army_lacks_or_saves_for_it(string row, int money, HXUnitType[] bought)
    {
        var match = TestMatch.From(row);
        match.Red.Money = money;

        Assert.Equal(bought, Purchases(match));
    }

    [Theory]
    [InlineData("Y1 r r r C C C C C C C C C C C C C ~ b", 2999, LightInfantry)] // too little for heavy infantry
    [InlineData("Y1 r r r C C C C C C C C C C C C C ~ b", 3000, HeavyInfantry)]
    [InlineData("Y1 r r C C C C C C C C C C C C C C ~ b", 3000, LightInfantry)] // two have not earned a heavy one
    [InlineData("Y1 r r r C C C C C C C C C C C C ~ b", 2999, Ranger)] // one for each four structures is enough
    [InlineData("Y1 r r . C ~ b:Gunner", 6500, LightMech)] // the price of a light mech, to the credit
    [InlineData("Y1 r r . C ~ b:Gunner", 6499, Gunner)]
    [InlineData("A1 r ~ C ~ b", 4500, Dropship)] // the price of a dropship for the stranded infantry
    public void A_price_is_within_reach_from_the_first_credit_that_pays_it(string row, int money, HXUnitType bought)
    {
        var match = TestMatch.From(row);
        match.Red.Money = money;

        Assert.Equal([bought], Purchases(match));
    }

    [Theory]
    [InlineData("Y1 r . C ~ b:HeavyMech", new[] { HeavyMech })]
    [InlineData("Y1 Y1 r . C ~ b:HeavyMech", new[] { LightMech, HeavyMech })] // two units, the first within 10,000
    [InlineData("A1 A1 . ~ C ~ b:Jet", new[] { Jet, Gunship })] // a jet is within 10,000
    public void Outnumbered_with_two_free_factories_it_buys_two_units_in_place_of_one_dear_one(
        string row, HXUnitType[] bought)
    {
        var match = TestMatch.From(row);
        match.Red.Money = 20_000;

        Assert.Equal(bought, Purchases(match));
    }

    [Fact]
    public void It_never_spends_more_than_it_has() => Assert.All(Enumerable.Range(3, 12), halfThousands =>
    {
        // So many cities are left to take that the commander shops for infantry.
        var match = TestMatch.From("Y1 Y1 Y1 r r r " + string.Concat(Enumerable.Repeat("C ", 20)) + "~ b");
        match.Red.Money = halfThousands * 500;

        Assert.NotEmpty(Purchases(match));
        Assert.True(match.Red.Money >= 0);
    });

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void From_the_third_day_it_saves_for_a_unit_that_the_next_income_pays_for(int day, bool buys)
    {
        var match = TestMatch.From("Y1 $1 C1 r r r . C ~ b");
        match.Game.Day = day;
        match.Red.Money = HXUnitData.For(Gunner).Cost - 2000;

        Assert.Equal(buys, Purchases(match).Length > 0);
    }

    // The income is 5,000 with two factories and 4,000 with one, and the unit worth saving for is a gunner at 5,500.
    [Theory]
    [InlineData("Y1 Y1 $1 C1 r r r . C ~ b", 3500, new[] { HeavyInfantry })] // keeps 500 back for tomorrow
    [InlineData("Y1 Y1 $1 C1 r r r . C ~ b", 5000, new[] { Probe })] // and after the probe, nothing more
    [InlineData("Y1 Y1 $1 C1 r r r . C ~ b", 5500, new[] { Gunner })] // with the price at hand it buys at once
    [InlineData("Y1 $1 C1 r r . . C ~ b", 3500, new[] { Probe })] // two fighters have not earned a dear unit
    public void A_saving_army_spends_only_what_leaves_the_price_for_the_next_day(
        string row, int money, HXUnitType[] bought)
    {
        var match = TestMatch.From(row);
        match.Game.Day = 3;
        match.Red.Money = money;

        Assert.Equal(bought, Purchases(match));
    }

    [Fact]
    public void An_idle_unit_steps_off_the_factory_to_make_room()
    {
        var match = TestMatch.From("rY1:Gunner . ~ C ~ b");
        match.Red.Money = 1500;

        Assert.Equal([LightInfantry], Purchases(match));
    }

    [Theory]
    [InlineData(1, 4000, 60 + 15 + 10)] // a unit short of ammunition, and nobody to fear: an APC is wanted
    [InlineData(7, 4000, 15 + 10)]
    [InlineData(1, 3999, 60 + 10)]
    public void An_APC_is_rated_by_the_need_for_one_and_whether_it_is_paid_for(int ammo, int money, float rating)
    {
        var match = TestMatch.From("Y1 r:Gunner ~ b:APC");
        (match.UnitAt(1, 0).Ammo, match.Red.Money) = (ammo, money);
        var army = match.RedArmy();

        var goal = new HXUnitBuyGoal(HXUnitData.For(APC), match.StructureAt(0, 0), new HXIntel(army));

        Assert.Equal(rating, goal.Rating);
    }

    [Theory]
    [InlineData("r r r r r C C C C C ~ b", 1, 0, 0)] // a transport for each four on the move
    [InlineData("r r r r r ~ C ~ b", 2, 0, 0)] // a transport for each two when half of them are stuck
    [InlineData("r r r r C C ~ b", 2, 0, 0)]
    [InlineData("r r r r r r:Dropship ~ C ~ b", 1, 0, 0)]
    [InlineData("r:Gunner r:Gunner r:Gunner ~ b", 0, 1, 3)]
    [InlineData("r:Gunner r:Gunner r:Gunner ~ b:Jet", 0, 1, 0)] // with no enemy on the ground, no mech is stuck
    [InlineData("r:Gunner r:Gunner r:Gunner r:Carrier ~ b", -1, 0, 3)]
    public void Stranded_units_call_for_transports(string row, int forInfantry, int forMechs, int strandedMechs)
    {
        var needs = Needs(TestMatch.From(row));

        Assert.Equal(
            (forInfantry, forMechs, strandedMechs),
            (needs.TransportInfAllowance, needs.TransportMechAllowance, needs.MechWithoutWaypointCount));
    }

    // Infantry in a column, with gunners beside them and cities straight ahead; Blue keeps to an island.
    [Theory]
    [InlineData(4, 3, 4, 7, 1)] // four on long marches, and three fighters to guard an APC
    [InlineData(4, 3, 4, 6, 0)] // two days' march is not long
    [InlineData(3, 3, 3, 7, 0)]
    [InlineData(4, 2, 4, 7, 0)]
    [InlineData(5, 3, 4, 7, 1)] // one in five with nowhere to go
    [InlineData(4, 3, 3, 7, 0)] // one in four
    [InlineData(14, 3, 11, 7, 0)] // three in fourteen
    [InlineData(10, 6, 10, 7, 2)]
    [InlineData(9, 6, 9, 7, 1)]
    [InlineData(10, 5, 10, 7, 1)]
    public void Long_marches_call_for_APCs(int infantry, int fighters, int cities, int distance, int apcs)
    {
        var rows = Enumerable.Range(0, Math.Max(infantry, fighters)).Select(y =>
            $"{(y < fighters ? "r:Gunner" : ".")} {(y < infantry ? "r" : ".")} "
            + string.Concat(Enumerable.Repeat(". ", distance - 1)) + (y < cities ? "C ~" : ". ~"));
        var match = TestMatch.From(string.Join('\n', rows.Append(string.Concat(Enumerable.Repeat("~ ", distance + 2)) + "b")));

        Assert.Equal(apcs, Needs(match).ApcAllowance);
    }

    [Theory]
    [InlineData("Y1 r:Gunner@8 ~ b:Gunner", 1)] // eight against ten is holding its own
    [InlineData("Y1 r:Gunner@7 ~ b:Gunner", 0)]
    [InlineData("Y1 r:Gunner@7 ~ b:Gunner@9", 0)] // seven against nine is not
    [InlineData("Y1 r:Gunner r:APC ~ b:APC", 0)] // it has its APC
    public void A_gunner_short_of_ammunition_calls_for_an_APC_while_the_army_holds_its_own(string row, int apcs)
    {
        var match = TestMatch.From(row);
        match.UnitAt(1, 0).Ammo = 1;

        Assert.Equal(apcs, Needs(match).ApcAllowance);
    }

    static TransportNeeds Needs(TestMatch match)
    {
        var army = match.RedArmy();
        new WaypointPlanner(army).PlanForUnitsOnFoot(requireMove: false, ignoreUnits: true);
        return new HXIntel(army).Transports;
    }

    // Each tier is earned by the one below it: a gunner or light mech for each one and a half units of the first
    // tier, a unit of the third for each two and a half of the second.
    [Theory]
    [InlineData("r r r", Gunner, 100 + 80 + 10 + 10)]
    [InlineData("r r r r:Gunner", Gunner, 95 + 80 + 10 + 10)] // one more is just earned
    [InlineData("r r r r:Gunner r:Gunner", Gunner, 90 + 10 + 10)]
    [InlineData("r r r r:Gunner", HeavyInfantry, 100 + 5)] // a gunner is owed, so heavy infantry waits
    [InlineData("r r r r:Gunner r:Gunner", HeavyInfantry, 100 + 40 + 5)]
    [InlineData("r:Gunner r:Gunner r:Gunner r:Gunner r:Gunner r:HeavyMech", HeavyMech, 95 + 120)]
    [InlineData("r:Gunner r:Gunner r:Gunner r:Gunner r:Gunner r:HeavyMech r:HeavyMech", HeavyMech, 90)]
    [InlineData("r:Gunner r:Gunner r:Gunner r:Gunner r:Gunner r:HeavyMech", Bomber, 100 + 115)]
    public void A_unit_of_a_higher_tier_is_worth_more_once_the_tier_below_has_earned_it(
        string army, HXUnitType type, float rating)
    {
        var match = TestMatch.From($"Y1 {army} ~ b");

        var goal = new HXUnitBuyGoal(HXUnitData.For(type), match.StructureAt(0, 0), new HXIntel(match.RedArmy()));

        Assert.Equal(rating, goal.Rating);
    }

    static HXUnitType[] Purchases(TestMatch match) =>
        [.. match.PlayCommanderTurn().OfType<HXUnitBuild>().Select(build => build.UnitType)];
}
