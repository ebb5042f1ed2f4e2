/*
 * Holds the shared measures, colours, fonts, and text and button styles that widgets read when
 * they are built or drawn. The later fields are made from the earlier ones: colours and fonts go
 * into text styles, and colours into button styles. Static fields are set in the order they are
 * written, so a field must stay below those it uses. Outlined and OnDark derive variants of a text
 * style and leave the given one as it was.
 */
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>The colours, sizes and type of the whole interface.</summary>
public static class Theme
{
    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float LargeGap = 32;
    public const float Radius = 16;
    /// <summary>
    /// Also serves as an inset: panels, slabs and the progress bar place their insides by it, so a
    /// change here moves layout as well as line width.
    /// </summary>
    public const float Outline = 4;

    /// <summary>The height of buttons, and the side of those that show only an icon.</summary>
    public const float ButtonHeight = 88;

    /// <summary>The height of fields, dropdowns, toggles and small buttons.</summary>
    public const float FieldHeight = 72;

    public const float SmallestText = 22;

    /// <summary>
    /// Colours are written as alpha, red, green, blue, two hex digits each.
    /// </summary>
    public static readonly SKColor Paper = 0xFFF7F4EC;
    public static readonly SKColor PaperShade = 0xFFE7E1D2;
    public static readonly SKColor PaperEdge = 0xFFC9C0AB;
    /// <summary>
    /// Title reads this through Outlined while the class initialises, so it must stay above the
    /// text styles or the outline would be transparent.
    /// </summary>
    public static readonly SKColor Ink = 0xFF1B1F3B;
    /// <summary>
    /// OnDark compares against this exact colour to turn muted text to Lilac; text of any other
    /// colour becomes Paper.
    /// </summary>
    public static readonly SKColor MutedInk = 0xFF5A5E7A;
    public static readonly SKColor Space = 0xFF0E1026;
    public static readonly SKColor SpaceLight = 0xFF23204A;
    public static readonly SKColor Slate = 0xFF3D4070;
    public static readonly SKColor Violet = 0xFF773BB0;
    public static readonly SKColor Lilac = 0xFFC9B3F2;
    public static readonly SKColor Green = 0xFF2E9E55;
    public static readonly SKColor Red = 0xFFCF3A32;
    public static readonly SKColor Gold = 0xFFFFC53D;
    /// <summary>
    /// Alpha 0x40 is 64 of 255, so about a quarter opaque.
    /// </summary>
    public static readonly SKColor Shadow = 0x4005061A;

    public static readonly Font BodyFont = LoadFont("Nunito-SemiBold");
    /// <summary>
    /// Must come before DisplayFont, which takes it as its fallback and would otherwise be given
    /// null.
    /// </summary>
    public static readonly Font BoldFont = LoadFont("Nunito-ExtraBold");
    public static readonly Font DisplayFont = LoadFont("LilitaOne-Regular", fallback: BoldFont);

    /// <summary>White with an ink outline, so it reads on anything.</summary>
    public static readonly TextStyle Title = new TextStyle(DisplayFont, 72, SKColors.White).Centered().Outlined();

    public static readonly TextStyle Heading = new(DisplayFont, 48, Ink) { Align = TextAlign.Center, Wrap = true };
    public static readonly TextStyle Subheading = new(DisplayFont, 32, Ink);
    public static readonly TextStyle Body = new(BodyFont, 28, Ink) { Wrap = true, LineHeight = 1.35f };
    public static readonly TextStyle Strong = new(BoldFont, 28, Ink);
    public static readonly TextStyle Caption = new(BoldFont, 24, MutedInk) { Wrap = true };

    public static readonly ButtonStyle Primary = ButtonStyle.Of(0xFF8A48CC);
    public static readonly ButtonStyle Confirm = ButtonStyle.Of(Green);
    public static readonly ButtonStyle Danger = ButtonStyle.Of(Red);
    public static readonly ButtonStyle Dark = ButtonStyle.Of(Slate);
    public static readonly ButtonStyle Highlight = new(Gold, Lip: 0xFFD18A14, Content: Ink);
    /// <summary>
    /// Toggle also borrows this lip colour, for the track when off and for the rim of its knob.
    /// </summary>
    public static readonly ButtonStyle Plain = new(SKColors.White, Lip: 0xFFBDB6D6, Content: Ink);
    /// <summary>
    /// Text fields take their face and edge from here too when their control is disabled.
    /// </summary>
    public static readonly ButtonStyle Disabled =
        new(0xFFDDD9D0, Lip: 0xFFC4BFB4, Content: 0xFF85838F) { Edge = 0xFFA5A2A6 };

    /// <summary>For text that lies on the map or on art.</summary>
    public static TextStyle Outlined(this TextStyle style) =>
        style with { OutlineColor = Ink, OutlineWidth = 0.08f, Drop = 0.07f };

    /// <summary>For text that lies on deep space.</summary>
    public static TextStyle OnDark(this TextStyle style) => style.In(style.Color == MutedInk ? Lilac : Paper);

    /// <summary>
    /// Looks beside the program rather than in the working directory, so fonts are found wherever
    /// the game is started from.
    /// </summary>
    static Font LoadFont(string name, Font? fallback = null) =>
        new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name + ".ttf"), fallback);
}
