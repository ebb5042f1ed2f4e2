using System.Numerics;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tests.Battle;

public sealed class BoardLookTests
{
    const string Coast = """
        r:Gunner . . . . . . b:Gunner .
        ~        ~ ~ ~ ~ ~ ~ ~        ~
        """;

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void The_sea_mirrors_a_unit_unless_the_fog_hides_it(int column, bool isMirrored)
    {
        using var battle = BattleDriver.On(Coast, BattleDriver.InFog).Wait(1);
        var water = new Vector2(column + 0.5f, 0.45f);
        var withUnit = ColorAt(battle, water);

        battle.View.Pieces.Remove(battle.UnitAt(column, 1));

        Assert.Equal(isMirrored, withUnit != ColorAt(battle, water));
    }

    [Fact]
    public void Fog_darkens_the_slab_s_rim_as_it_does_the_ground_beside_it()
    {
        using var battle = BattleDriver.On(Coast, BattleDriver.InFog).Wait(1);
        var (seen, fogged) = (ColorAt(battle, new(1.5f, 2.08f)), ColorAt(battle, new(6.5f, 2.08f)));

        Assert.InRange(fogged.Green, 0, seen.Green * 0.7);
    }

    static SKColor ColorAt(BattleDriver battle, Vector2 place)
    {
        using var picture = battle.App.Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        var pixel = battle.View.Camera.WorldToScreen(place);
        return pixels.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
