using Hexfront.App;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>The kind of a button. The battle is told of a pressed button by its kind.</summary>
public enum HXButtonType
{
    None,
    ActionButton,
    BoxMenuButton,
    MainMenu,
    MissionCard,
}

/// <summary>
/// Anything that can be pressed: it swells and darkens under the pointer. Its looks are its children.
/// </summary>
public class HXButton(Action? clicked = null) : Control(clicked)
{
    const float HoverScale = 1.05f;
    const float HoverSeconds = 0.15f;
    const float HoverBrightness = 0.8f;

    /// <summary>In units of width. A very wide button would otherwise swell over its neighbours.</summary>
    const float MostSwelling = 16;

    float hover;

    public HXButtonType ButtonType { get; set; }

    /// <summary>Played after the click's action, for a button whose action makes no sound of its own.</summary>
    public SoundEffect? Sound { get; set; }

    /// <summary>Whether this is the chosen one of a set.</summary>
    public bool Selected { get; set; }

    /// <summary>
    /// How much larger than its place the button is drawn. Its place stays, so its edge cannot flicker.
    /// </summary>
    public float Swell =>
        float.Lerp(1, Math.Min(HoverScale, 1 + MostSwelling / Size.X), Tween.DefaultEase.At(hover));

    /// <summary>A colour of the button's body as it shows now. A mission card keeps its colours.</summary>
    public SKColor Tinted(SKColor color) => IsHovered && ButtonType != HXButtonType.MissionCard
        ? color.MixedWith(SKColors.Black.WithAlpha(color.Alpha), 1 - HoverBrightness)
        : color;

    protected override void Update(float deltaTime) =>
        hover = IsHovered ? Math.Min(hover + deltaTime / HoverSeconds, 1) : 0;

    protected override void OnClick()
    {
        base.OnClick();
        if (Sound is { } sound)
        {
            HXAudioManager.Instance.PlaySoundEffect(sound);
        }
    }

    protected override void Draw(Painter painter) => painter.Canvas.Scale(Swell, Swell, Rect.MidX, Rect.MidY);
}
