/*
 * Checks the icon chosen for a damage rating, where exactly 50 still counts as down, and the
 * alphabet and randomness of generated ids.
 */
namespace Hexfront.Model.Tests;

public class UtilityTests
{
    [Theory]
    [InlineData(80, "AttackUp-2")]
    [InlineData(50.1, "AttackUp-1")]
    [InlineData(50, "AttackDown-1")]
    [InlineData(30, "AttackDown-2")]
    [InlineData(0, "AttackNone")]
    public void A_damage_rating_picks_its_icon(double damage, string icon) =>
        Assert.Equal(icon, HXUtility.GetAttackRatingForDamage(damage));

    [Fact]
    public void Random_ids_are_safe_in_a_file_name_and_differ()
    {
        // A long string gives a stray symbol many chances to show.
        Assert.Matches("^[A-Za-z0-9]{200}$", HXUtility.RandomString(200));
        Assert.NotEqual(HXUtility.RandomString(8), HXUtility.RandomString(8));
    }
}
