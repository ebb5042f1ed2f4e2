using System.Numerics;
using Hexfront.Engine.Animation;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Shows a cut-out figure and moves its clips on with the frames.</summary>
public class RigNode : Visual
{
    /// <summary>The tiles by which a clip may reach beyond the rest pose without being culled too soon.</summary>
    const float Reach = 1;

    SpriteAtlas atlas;

    /// <param name="rig">The name of a rig in the host's art library.</param>
    public RigNode(string rig, string? skin = null) : base(rig)
    {
        Player = new ClipPlayer(Host.Art.Rig(rig));
        atlas = Host.Art.Atlas(Player.Rig.Atlas, skin);
        LocalBounds = Extent(Player.Pose).Grown(Reach);
    }

    /// <summary>Queues clips and reports their starts and ends.</summary>
    public ClipPlayer Player { get; }

    public string? Skin
    {
        get => atlas.Skin;
        set => atlas = Host.Art.Atlas(Player.Rig.Atlas, value);
    }

    protected override WorldRect LocalBounds { get; }

    /// <summary>Replaces the current clip. A routine that yields the result waits until it has played once.</summary>
    public Wait Play(string clip, bool loop = false, float speed = 1)
    {
        var run = Player.Play(clip, loop, speed);
        return Wait.Until(() => run.IsOver || !IsLive);
    }

    /// <summary>Draws the present pose at any placement, as for a mirror image.</summary>
    public void DrawPose(WorldPainter painter, in Matrix3x2 toWorld, SKColor color)
    {
        foreach (ref readonly var part in Player.Pose.Parts)
        {
            if (part is { Sprite: { } sprite, Alpha: > 0 })
            {
                painter.DrawSprite(atlas[sprite], InTiles(part.Matrix) * toWorld, color.Faded(part.Alpha));
            }
        }
    }

    protected internal override void Update(float deltaTime) => Player.Advance(deltaTime);

    protected internal override void Draw(WorldPainter painter, SKColor color) => DrawPose(painter, ToWorld, color);

    /// <summary>The same placement for tiles that run upwards as the given one is for art units.</summary>
    static Matrix3x2 InTiles(in SKMatrix art) => new(
        art.ScaleX, -art.SkewY,
        -art.SkewX, art.ScaleY,
        art.TransX / Sprite.UnitsPerTile, -art.TransY / Sprite.UnitsPerTile);

    WorldRect Extent(Pose pose)
    {
        WorldRect extent = default;
        foreach (var part in pose.Parts)
        {
            if (part.Sprite is { } sprite)
            {
                extent = extent.Including(WorldRect.FromArt(atlas[sprite].Bounds).Transformed(InTiles(part.Matrix)));
            }
        }
        return extent;
    }
}
