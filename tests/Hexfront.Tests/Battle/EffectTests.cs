/*
 * Tests the board's short-lived effects, scorch marks, screen shake and capture animations without
 * a battle around them. The game shows a bare WorldNode, to which a test adds the node it needs;
 * after that, time passes only through Wait and WaitUntil. The capture tests put a neutral
 * structure on the board, start PlayCapture and follow its large bubble, with CountsShownBy
 * collecting the numbers it goes through.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// The middle of the three by three tiles that Map creates.
    /// </summary>
    static readonly HXTileCoordinate Tile = (1, 1);

    /// <summary>
    /// xUnit creates a new instance for each test case and disposes it afterwards, so no effects or
    /// sounds carry over.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.Showing(() => new WorldNode("Board"));

    WorldNode Board => game.Find<WorldNode>("Board");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_effect_has_its_art_and_removes_itself()
    {
        // Projectiles and explosions are built from their enums, so a new kind or colour is tested
        // without a change here.
        Effect[] effects =
        [
            .. Enum.GetValues<ProjectileKind>().Select(kind => Effect.Projectile(kind, Tile, HXUnitDirection.Left)),
            .. Enum.GetValues<HXPlayerColor>().Select(color => Effect.ColorExplosion(Tile, color)),
            Effect.BigExplosion(Tile),
            Effect.ReSupplyAlert(Tile),
            Effect.ReSupplyAllAlert(Tile),
            Effect.SurpriseAlert(Tile),
        ];
        foreach (var effect in effects)
        {
            Board.Add(effect);
        }

        // The effects must all be there after 0.3 seconds, in the order they were added, and be
        // gone by 1.5 seconds.
        Assert.Equal(effects, game.Wait(0.3f).All<Effect>());
        Assert.Empty(game.Wait(1.2f).All<Effect>());
    }

    [Theory]
    [InlineData(HXTerrainType.Plains, 4)]
    [InlineData(HXTerrainType.Bridge, 4)]
    [InlineData(HXTerrainType.Forest, 0)]
    [InlineData(HXTerrainType.Water, 0)]
    public void Only_open_ground_is_scorched(HXTerrainType terrain, int variants)
    {
        var marks = Board.Add(new ScorchMarks());
        var tile = Map(terrain)[Tile];
        for (var death = 0; death < 100; death++)
        {
            marks.Leave(tile);
        }

        // Counts the different names among a hundred marks on one tile: four on open ground, none
        // where nothing is left behind.
        Assert.Equal(variants, marks.Children.DistinctBy(mark => mark.Name).Count());
    }

    [Fact]
    public void Overlapping_shakes_leave_the_camera_where_it_was_panned_to()
    {
        var shake = Board.Add(new ScreenShake());
        var camera = shake.Add(new Camera { Position = new(5, 5) });

        // The camera hangs below the shaking node, so the shake shows in its WorldPosition while
        // panning changes its own Position. The second shake begins before the first has ended; if
        // it took the displaced spot for its resting place, the camera would not come back to
        // exactly (6, 5).
        shake.TriggerShake();
        game.Wait(0.1f);
        camera.Position += Vector2.UnitX;
        shake.TriggerShake();
        game.Wait(0.1f);
        // The lower bound of float.Epsilon demands that the camera is still off its place, so the
        // second shake really is running.
        Assert.InRange(Vector2.Distance(new(6, 5), camera.WorldPosition), float.Epsilon, 0.2f);

        game.Wait(0.1f);
        Assert.Equal(new(6, 5), camera.WorldPosition);
    }

    [Theory]
    [InlineData(1, 1.15f)]
    [InlineData(2, 0.575f)]
    public void An_unfinished_capture_counts_down_and_leaves_one_flag(float timeScale, float seconds)
    {
        var city = Neutral(HXStructureType.City);
        city.ShowCaptureBubbleSmall(HXPlayerColor.Red);

        // Taking 8 from 20 shows nine numbers, 20 to 12. At 0.05 seconds each they last 0.45, and
        // 0.7 seconds more make 1.15; a time scale of 2 halves the total.
        Assert.Equal(seconds, city.PlayCapture(20, 8, HXPlayerColor.Red, timeScale).Duration, tolerance: 0.001f);
        Assert.Equal([20, 19, 18, 17, 16, 15, 14, 13, 12], CountsShownBy(city));
        Assert.Single(game.All<CaptureBubbleSmall>());
        Assert.Equal(HXPlayerColor.Neutral, city.Color);
    }

    [Theory]
    [InlineData(HXStructureType.Village, 10)]
    [InlineData(HXStructureType.HQ, 20)]
    public void A_finished_capture_fills_the_dial_again_explodes_blinks_and_repaints_the_structure(
        HXStructureType type, int full)
    {
        var structure = Neutral(type);
        structure.ShowCaptureBubbleSmall(HXPlayerColor.Blue);
        // Ten points are taken from two, and the count stops at zero: 2, 1, 0 are three steps. A
        // village then lasts 0.15 + 0.5 + 0.5 + 0.15 + 0.2 = 1.5 seconds, and an HQ, with 20
        // points to refill, 2 seconds.
        var playback = structure.PlayCapture(2, 10, HXPlayerColor.Blue, timeScale: 1);
        Assert.Equal(0.05f * 3 + 0.5f + 0.05f * full + 0.15f + 0.2f, playback.Duration, tolerance: 0.001f);

        game.WaitUntil(() => game.Host.PlayedSounds.Any(sound => sound.Clip.Name == "UNIT_DESTRUCTION"));
        Assert.Equal((full, HXPlayerColor.Neutral), (structure.LargeBubble!.Points, structure.Color));
        Assert.Equal("Blue", game.Find<Effect>().Skin);

        // The bubble blinks out while the structure is still neutral; the new colour arrives
        // together with the bubble's return.
        game.Wait(0.1f);
        Assert.Equal((0f, HXPlayerColor.Neutral), (structure.LargeBubble!.Alpha, structure.Color));
        game.Wait(0.1f);
        Assert.Equal((1f, HXPlayerColor.Blue), (structure.LargeBubble!.Alpha, structure.Color));
        // Counting starts only now, after the refill, so the full number is the one value left to
        // see.
        Assert.Equal([full], CountsShownBy(structure));
        Assert.Null(structure.SmallBubble);
        Assert.Single(game.Host.PlayedSounds, sound => sound.Clip.Name == "UNIT_DESTRUCTION");
    }

    [Theory]
    [InlineData(HXStructureType.City, 20, true)]
    [InlineData(HXStructureType.City, 12, false)]
    [InlineData(HXStructureType.Village, 10, false)]
    public void Only_a_capture_from_twenty_points_brings_its_bubble_in_growing(
        HXStructureType type, int points, bool grows)
    {
        // The bubble is examined before any time passes, when a growing one is still smaller than
        // full size. A full village has 10 points, so it is the number 20 that decides, not being
        // untouched.
        Neutral(type).PlayCapture(points, 1, HXPlayerColor.Red, timeScale: 1);

        Assert.Equal(grows, game.Find<CaptureBubbleLarge>().Scale.X < 1);
    }

    static HXTileMap Map(HXTerrainType terrain) => new(HXTileSetType.Woodland, terrain, (3, 3));

    StructureView Neutral(HXStructureType type) =>
        Board.Add(new StructureView(type, HXPlayerColor.Neutral, Tile, Map(HXTerrainType.Plains)));

    /// <summary>Plays on until the large bubble has gone.</summary>
    List<int> CountsShownBy(StructureView structure)
    {
        List<int> counts = [];
        game.WaitUntil(() =>
        {
            // Adds a number when it differs from the last one seen, since a number stays up over
            // several looks. The test for an empty list comes first because counts[^1] would fail
            // on it.
            if (structure.LargeBubble is { } bubble && (counts is [] || counts[^1] != bubble.Points))
            {
                counts.Add(bubble.Points);
            }

            return structure.LargeBubble is null;
        });
        return counts;
    }
}
