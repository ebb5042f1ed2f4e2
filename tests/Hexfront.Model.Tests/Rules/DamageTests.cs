/*
 * Pins down the damage rules on small boards written as rows of text. Two of the tests ask
 * HXRules.GetDamageForUnit for a forecast through the Forecast helper, which strikes no blow. The
 * others play real moves and attacks through TestMatch and read the health, ammo and powers that
 * are left.
 */
using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.Model.Tests.Rules;

/// <summary>
/// The cases use these base damages: light infantry on its like 52, light mech on its like 54, gunship on its like 52,
/// ranger on light infantry 62 and on a light mech 14, light infantry on an APC 18.
/// </summary>
public class DamageTests
{
    /// <summary>
    /// On plain ground the base of 52 becomes 46.8, rounded to 47 percent and then to 5 points; on
    /// F it becomes 42 percent and 4 points. D works the other way and raises the damage.
    /// </summary>
    [Theory]
    [InlineData("r .  b", 5)]
    [InlineData("r .  bF", 4)]
    [InlineData("r .  bD", 6)]
    public void Cover_softens_an_attack(string row, int damage)
    {
        var match = TestMatch.From(row);
        match.Move(from: (0, 0), to: (1, 0)).Attack((2, 0));

        Assert.Equal(10 - damage, match.UnitAt(2, 0).Health);
    }

    // One Chaos power lifts the base damage of 44 to 55.
    [Theory]
    [InlineData("r bF:HeavyInfantry", 44, 4)]
    [InlineData("r@7 bF:HeavyInfantry", 31, 3)]
    [InlineData("r@9 b:HeavyInfantry", 45, 5)]
    [InlineData("r@3 b=:HeavyInfantry", 17, 2)]
    public void The_percentage_is_rounded_and_then_the_points_with_halves_going_up(string row, int percent, int points)
    {
        // The points come from the rounded percentage, not from the raw product. In the third row
        // 55 x 0.9 health x 0.9 cover is 44.55, which gives 45 percent and so 4.5, rounded up to 5
        // points; 4.455 would have given 4.
        var match = TestMatch.From(row).Power(Chaos);

        Assert.Equal((percent, points), (Forecast(match), Forecast(match, wholePercent: false)));
    }

    /// <summary>
    /// A tile marked = gives no cover, so those rows show the bare effect of a power. Two Chaos
    /// powers add up: each is worth 25 percent, and 52 becomes 78. The rows that stay at the base
    /// damage matter as much, since they show which units or tiles a power leaves alone.
    /// </summary>
    [Theory]
    [InlineData("r:Gunship bF:Gunship", None, None, 52)]
    [InlineData("r:Gunship b*:Gunship", None, None, 47)]
    [InlineData("r:Gunship b=:Gunship", AirBooster, None, 60)]
    [InlineData("r:Gunship b=:Gunship", SecondChance, None, 39)]
    [InlineData("r:LightMech b=:LightMech", MechBooster, None, 70)]
    [InlineData("r b=", MechBooster, None, 52)]
    [InlineData("r+:LightMech b=:LightMech", RoadWarrior, None, 81)]
    [InlineData("r:LightMech b=:LightMech", RoadWarrior, None, 54)]
    [InlineData("r:LightMech b=:LightMech", None, Fearless, 41)]
    [InlineData("r:Ranger b=", RangeBooster, None, 78)]
    [InlineData("r:Ranger@1 bM", Headshot, None, 100)]
    [InlineData("r:Ranger b=:LightMech", Headshot, None, 14)]
    [InlineData("r b=", HeavyBullets, None, 104)]
    [InlineData("r b=", OnePunch, None, 78)]
    [InlineData("r b=", Chaos, Chaos, 78)]
    [InlineData("r b=", None, Bushwhack, 52)]
    [InlineData("r bC", Raze, None, 104)]
    [InlineData("r bF", Raze, None, 42)]
    [InlineData("r b=:APC", None, Guardian, 0)]
    public void Powers_and_the_air_change_the_damage(string row, HXPowerType red, HXPowerType blue, int percent)
    {
        var match = TestMatch.From(row);
        (match.Red.Power, match.Blue.Power) = (new HXPower(red), new HXPower(blue));

        Assert.Equal(percent, Forecast(match));
        // A forecast must not use up the attacker's power.
        Assert.Equal(red, match.Red.GetUsablePower());
    }

    [Theory]
    [InlineData("r:Ranger b b", Headshot)]
    [InlineData("r b b", OnePunch)]
    [InlineData("r b b", Bushwhack)]
    public void A_power_for_one_attack_is_spent_but_still_held(string row, HXPowerType power)
    {
        var match = TestMatch.From(row).Power(power).Attack((1, 0));

        Assert.Equal((None, power), (match.Red.GetUsablePower(), match.Red.GetEquippedPower()));
        // OnePunch alone empties the attacker's ammo, and it alone leaves the attacker open to
        // losing health in this exchange.
        Assert.Equal(power == OnePunch, match.UnitAt(0, 0).Ammo == 0);
        Assert.Equal(power != OnePunch, match.UnitAt(0, 0).Health == 10);
    }

    [Fact]
    public void Blitz_rewards_the_friends_passed_in_this_turn_only()
    {
        // The mover passes two friends on its way to (3,0). Both runs strike from the same tile,
        // so the extra point of damage comes only from having moved in the turn of the attack.
        const string Row = "r r r . b= b";
        var atOnce = TestMatch.From(Row).Power(Blitz).Move((0, 0), (3, 0)).Attack((4, 0));
        var aDayLater = TestMatch.From(Row).Move((0, 0), (3, 0)).EndTurn().EndTurn().Power(Blitz).Attack((4, 0));

        Assert.Equal((4, 5), (atOnce.UnitAt(4, 0).Health, aDayLater.UnitAt(4, 0).Health));
    }

    /// <summary>
    /// The attacker must stand at (0,0) and the defender at (1,0). With wholePercent the result is
    /// a percentage, without it health points.
    /// </summary>
    static int Forecast(TestMatch match, bool wholePercent = true) => HXRules.GetDamageForUnit(
        match.UnitAt(0, 0),
        match.UnitAt(1, 0),
        match.Map[(0, 0)],
        match.Map[(1, 0)],
        match.UnitAt(0, 0).Health,
        wholePercent,
        usePowers: false,
        match.Game,
        initialAttack: true,
        bonusDamage: 0);
}
