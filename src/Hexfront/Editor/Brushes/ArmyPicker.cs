/*
 * Builds a button for each listed colour and ties them together in one Choice, which starts at the
 * brush's current colour. A pick goes straight to brush.Choose, so the row holds no colour in a
 * field of its own.
 */
using Hexfront.App;
using Hexfront.Editor.Strokes;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Editor.Brushes;

/// <summary>
/// The row of colours in which structures and units are placed, in the order in which armies take seats.
/// </summary>
sealed class ArmyPicker : Row
{
    const float Paleness = 0.75f;

    static readonly HXPlayerColor[] Colors =
        [HXPlayerColor.Red, HXPlayerColor.Blue, HXPlayerColor.Orange, HXPlayerColor.Green, HXPlayerColor.Neutral];

    public ArmyPicker(EditorBrush brush) : base(Theme.SmallGap)
    {
        var choice = new Choice<HXPlayerColor>(brush.PlayerColor, brush.Choose);
        foreach (var color in Colors)
        {
            var paint = HXUtility.GetColorForPlayerColor(color);
            // Neutral has the plain flag as its icon, while the others build the name from the
            // colour, so Red gives "TeamIconRed".
            var icon = color == HXPlayerColor.Neutral ? "Icon_Flag" : $"TeamIcon{color}";
            var chosen = ButtonStyle.Of(paint);
            // An unchosen button is three quarters white, with the full colour kept for its lip.
            var pale = new ButtonStyle(paint.MixedWith(SKColors.White, Paleness), Lip: paint, Content: chosen.Lip);
            Add(choice.Option(color, new Button("", style: pale, icon: icon)
            {
                Name = $"{color}",
                SelectedStyle = chosen,
                Form = ButtonForm.Small with { IconSize = 44, SidePadding = 0 },
                Sound = SoundEffect.UI_CLICK_SMALL,
                Grow = 1,
            }));
        }
    }
}
