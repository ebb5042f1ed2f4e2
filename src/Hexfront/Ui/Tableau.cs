using System.Numerics;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>An illustration put together from sprites and idling figures, from back to front.</summary>
/// <param name="frame">The part of the stage, in art units, that fills the widget.</param>
public class Tableau(SKRect frame) : Figure
{
    const string Idle = "Idle";

    readonly List<(SKMatrix Place, Action<SKCanvas, SKPaint> Draw)> parts = [];
    readonly List<(ClipPlayer Player, string Loop, string? Flourish)> actors = [];

    protected override Vector2 ArtSize => new(frame.Width, frame.Height);

    public Tableau Prop(Sprite sprite, Vector2 place, float scale = 1, float degrees = 0)
    {
        parts.Add((PlaceAt(place, scale, degrees), sprite.Draw));
        return this;
    }

    /// <summary>Adds a figure that loops its <paramref name="rest"/> clip, and may have another to show off.</summary>
    public Tableau Actor(
        string rig,
        string? skin,
        Vector2 place,
        float scale = 1,
        bool facesLeft = false,
        string rest = Idle,
        string? flourish = null,
        float degrees = 0)
    {
        var player = new ClipPlayer(Host.Art.Rig(rig));
        var atlas = Host.Art.Atlas(player.Rig.Atlas, skin);
        player.Play(rest, loop: true);
        player.Advance(Host.Random.NextSingle());
        actors.Add((player, rest, flourish));
        var placed = PlaceAt(place, scale, degrees, facesLeft);
        parts.Add((placed, (canvas, paint) => player.Pose.Draw(canvas, atlas, paint)));
        return this;
    }

    /// <summary>Has each figure play its flourish once.</summary>
    public void Flourish()
    {
        foreach (var (player, rest, flourish) in actors)
        {
            if (flourish is null)
            {
                continue;
            }

            player.Play(flourish);
            player.Queue(rest, loop: true);
        }
    }

    protected override void Update(float deltaTime)
    {
        foreach (var actor in actors)
        {
            actor.Player.Advance(deltaTime);
        }
    }

    protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint)
    {
        var canvas = painter.Canvas;
        painter.MapOnto(frame, rect);
        foreach (var (place, draw) in parts)
        {
            canvas.Save();
            canvas.Concat(in place);
            draw(canvas, paint);
            canvas.Restore();
        }
    }

    static SKMatrix PlaceAt(Vector2 place, float scale, float degrees, bool mirrored = false) =>
        SKMatrix.CreateScaleTranslation(mirrored ? -scale : scale, scale, place.X, place.Y)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees));
}
