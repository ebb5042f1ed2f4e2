/*
 * Keeps an index into a fixed list of options and shows that option's text in a box. A click
 * builds the list in a popup canvas, in front of a control that closes it when pressed. Choosing
 * an entry goes through Pick, which closes the popup, moves the selection and raises Changed. The
 * popup also closes when the box is disabled or the resolution changes.
 */
using System.Numerics;
using Hexfront.App;

namespace Hexfront.Ui;

/// <summary>Shows one of several options, and opens a list of them all when pressed.</summary>
public sealed class Dropdown : Control
{
    const float OptionHeight = 64;
    const int MostOptionsShown = 6;

    readonly Label caption = new("", Theme.Strong.Sized(30));
    /// <summary>
    /// Null while the list is closed, which Draw reads as well.
    /// </summary>
    Canvas? popup;

    public Dropdown(IEnumerable<string> options, Action<int>? changed = null, int selected = 0)
    {
        (Options, Changed) = ([.. options], changed);
        Selected = selected;
        (Height, Padding) = (Theme.FieldHeight, (20, Theme.Outline, Theme.Gap, 0));
        Add(new Row(Theme.Gap) { caption.Growing(), new Icon("Icon_Down", 32, Theme.Ink) });
        // Place works out the list's position once, on opening, so a new resolution would leave it
        // astray.
        AppManager.Instance.OnResolutionChange.Listen(this, Close);
    }

    /// <summary>The player picked another option.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options { get; }

    /// <summary>Kept within the options. Setting it does not raise <see cref="Changed"/>.</summary>
    public int Selected
    {
        get;
        set
        {
            // There must be at least one option, since Math.Clamp throws when its upper bound is
            // -1.
            field = Math.Clamp(value, 0, Options.Count - 1);
            caption.Text = Options[field];
        }
    }

    protected override void OnClick()
    {
        var rows = new Column().Holding(
            Options.Select((text, index) => new Option(text, index == Selected, () => Pick(index))));
        // Six options of 64 show at once, 384 units in all; a longer list scrolls.
        var list = new Card { new ScrollView(rows).AtMost(height: MostOptionsShown * OptionHeight) }
            .Padded((12, 12, 12, 12 + Slab.Depth))
            .At(Anchor.TopLeft);
        popup = Add(new Canvas(Layers.Popup) { new Control(Close), list });
        Place(list);
        base.OnClick();
    }

    protected override void OnDisable() => Close();

    protected override void Draw(Painter painter) => TextField.DrawBox(painter, this, popup is not null);

    /// <summary>Hangs the list under the box, or stands it on the box where the screen ends too soon.</summary>
    void Place(Widget list)
    {
        // Screen bounds are in pixels and the list is laid out in units: at 2 pixels per unit, a
        // box 600 pixels wide gets a list 300 wide.
        var (bounds, scale) = (ScreenBounds, Overlay.PixelsPerUnit);
        list.Width = bounds.Width / scale;
        var height = list.Measure(Overlay.Size).Y;
        var below = bounds.Bottom / scale + Theme.SmallGap;
        // Held at 0, so that a tall list does not start above the screen.
        var above = Math.Max(bounds.Top / scale - Theme.SmallGap - height, 0);
        list.Offset = new Vector2(bounds.Left / scale, below + height <= Overlay.Size.Y ? below : above);
    }

    void Pick(int index)
    {
        Close();
        if (index == Selected)
        {
            return;
        }

        // Set before the event, so a listener that reads Selected gets the new option.
        Selected = index;
        Changed?.Invoke(index);
    }

    void Close()
    {
        popup?.Destroy();
        popup = null;
    }

    sealed class Option : Control
    {
        public Option(string text, bool isSelected, Action picked) : base(picked)
        {
            (Name, Height, Padding) = (text, OptionHeight, (12, 0, 20, 0));
            Add(new Row(Theme.SmallGap)
            {
                new Label(text, Theme.Strong.In(isSelected ? Theme.Violet : Theme.Ink)).Growing(),
                new Icon("Icon_Check", 32, Theme.Violet) { Active = isSelected },
            });
        }

        protected override void Draw(Painter painter) =>
            painter.Box(Rect, Theme.Lilac.Faded(IsPressed ? 0.9f : IsHovered ? 0.5f : 0), Theme.SmallGap);
    }
}
