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
    public void It_buys_what_the_army_lacks_or_saves_for_it(string row, int money, HXUnitType[] bought)
    {
        var match = TestMatch.From(row);
        match.Red.Money = money;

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

    static HXUnitType[] Purchases(TestMatch match) =>
        [.. match.PlayCommanderTurn().OfType<HXUnitBuild>().Select(build => build.UnitType)];
}
