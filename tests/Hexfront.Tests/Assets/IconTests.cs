/*
 * Builds icon names from the enums in the same patterns as the game's art and looks them up among
 * the UI sprites, so a new power, army, medal or unit class without its icons fails here.
 */
using Hexfront.App;
using Hexfront.BattleHud.Purchases;
using Hexfront.Model;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;

namespace Hexfront.Tests.Assets;

public sealed class IconTests
{
    [Fact]
    public void Every_power_army_medal_class_and_rating_has_its_icons()
    {
        // None and Neutral are left out because they need no icons. The ratings cover damage from
        // 0 to 100 inclusive, hence the 101, and many of them repeat a name.
        string[] names =
        [
            .. Enum.GetValues<HXPowerType>()
                .Except([HXPowerType.None])
                .SelectMany(power => new[] { power.BadgeIcon, power.CartIcon }),
            .. Enum.GetValues<HXPlayerColor>()
                .Except([HXPlayerColor.Neutral])
                .SelectMany(army =>
                    new[] { $"TeamIcon{army}", $"TeamEmblem{army}", $"{army}Flag", $"TurnBanner_{army}" }),
            .. Enum.GetValues<MissionMedal>().SelectMany(medal => new[] { $"Medal_{medal}", $"Mission_{medal}" }),
            .. Enum.GetValues<HXUnitClass>().Select(unitClass => $"Minimap_{unitClass}"),
            .. Enumerable.Range(0, 101).Select(damage => HXUtility.GetAttackRatingForDamage(damage)),
        ];

        using var game = new HeadlessGame();
        Assert.All(names, name => Assert.True(SpriteAtlasManager.Instance.UISprites.TryGet(name, out _)));
    }
}
