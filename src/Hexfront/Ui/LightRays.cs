namespace Hexfront.Ui;

/// <summary>Rays that turn slowly about the widget's middle and fade out towards its rim.</summary>
public sealed class LightRays : Widget
{
    const int Rays = 14;

    readonly SKPath wedges;
    readonly SKShader glow;
    readonly float degreesPerSecond;

    public LightRays(SKColor color, float degreesPerSecond = 6)
    {
        this.degreesPerSecond = degreesPerSecond;
        using var path = new SKPathBuilder();
        for (var ray = 0; ray < Rays; ray++)
            path.AddPoly([SKPoint.Empty, Rim(ray), Rim(ray + 0.5f)], true);
        wedges = Own(path.Detach());
        glow = Own(SKShader.CreateRadialGradient(SKPoint.Empty, 1, [color, color.Faded(0)], SKShaderTileMode.Clamp));
    }

    protected override void Update(float deltaTime) => Rotation += degreesPerSecond * deltaTime;

    protected override void Draw(Painter painter)
    {
        var brush = painter.Brush(SKColors.White);
        brush.Shader = glow;
        painter.Canvas.Translate(Rect.MidX, Rect.MidY);
        painter.Canvas.Scale(Math.Max(Size.X, Size.Y) / 2);
        painter.Canvas.DrawPath(wedges, brush);
        brush.Shader = null;
    }

    static SKPoint Rim(float ray) => new(MathF.Cos(ray * MathF.Tau / Rays), MathF.Sin(ray * MathF.Tau / Rays));
}
