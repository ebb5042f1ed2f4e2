using Hexfront.App;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Editor.Brushes;

/// <summary>One cell of the palette: a picture of what it paints and, where there is room, its name.</summary>
sealed class BrushButton : CardButton
{
    /// <summary>How much of the army's colour the chosen cell takes on.</summary>
    const float Wash = 0.45f;
    const float Inset = 5;

    readonly Widget frame = new Widget().Growing();
    readonly Func<bool> isChosen;
    readonly Func<Widget> draw;

    /// <param name="value">What it paints, after which it is named.</param>
    /// <param name="caption">The text under the picture.</param>
    /// <param name="choose">Takes up the brush.</param>
    /// <param name="isChosen">Whether that brush is in hand.</param>
    /// <param name="draw">Makes the picture, in the tile set and colour of the moment.</param>
    public BrushButton(Enum value, string caption, Action choose, Func<bool> isChosen, Func<Widget> draw) : base(choose)
    {
        (Name, Sound, this.isChosen, this.draw) = ($"{value}", SoundEffect.UI_CLICK_SMALL, isChosen, draw);
        Padding = (Inset, Inset, Inset, Inset + Slab.Depth);
        var label = new Label(caption, Theme.Subheading.Sized(Theme.SmallestText).Centered()) { Active = HasCaption };
        Add(new Column { frame, label });
    }

    /// <summary>A cell's height divided by its width.</summary>
    public static float AspectRatio => HasCaption ? 1.13f : 1.02f;

    static bool HasCaption => AppManager.Instance.IsDesktopPlatform;

    public void Redraw()
    {
        frame.DestroyChildren();
        frame.Add(draw());
    }

    public void ShowChoice(SKColor accent)
    {
        Selected = isChosen();
        Color = Selected ? SKColors.White.MixedWith(accent, Wash) : SKColors.White;
        Accent = accent;
    }
}
