/*
 * Lays out one game as a coloured stripe with an icon, three lines of text and a map picture, and
 * hands itself to the callback when clicked. The list sets IsOpening while the game loads, and
 * clears it if that fails so that the player can try again.
 */
using Hexfront.Frontend.Maps;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.MainMenu;

/// <summary>An entry of the games list. It is named after the game's id.</summary>
public sealed class GameButton : CardButton
{
    const float StripeWidth = 80;

    readonly Icon icon;
    readonly Spinner spinner = new(48, SKColors.White) { Active = false };

    public GameButton(GameEntry entry, Action<GameButton> clicked)
    {
        (Entry, Name) = (entry, entry.Config.GameId);
        Clicked += () => clicked(this);
        // The left padding equals the outline, which lines the icon's column up with the stripe
        // painted in Draw.
        Padding = (Theme.Outline, 12, 12, 12 + Slab.Depth);
        icon = new Icon(entry.Icon);

        Selected = entry.Group == GameGroup.YourTurn;
        var turnColor = Selected ? Theme.Violet : Theme.MutedInk;
        Add(new Row(Theme.Gap)
        {
            new Widget { icon, spinner }.Wide(StripeWidth),
            new Column
            {
                new Label(entry.Names, Theme.Strong.Sized(30) with { Wrap = true, LineHeight = 1.15f }),
                new Label(entry.MapLine, Theme.Caption) { Markup = true },
                new Label(entry.Turn, Theme.Caption.In(turnColor)) { Active = entry.Turn.Length > 0 },
            }.At(Anchor.Across).Growing(),
            MapPicture(entry).Sized(128, 100),
        });
    }

    public GameEntry Entry { get; }

    /// <summary>Whether the game is being fetched, during which it cannot be pressed again.</summary>
    public bool IsOpening
    {
        get => spinner.Active;
        // Spinner and icon share one place, so exactly one of them is active.
        set => (spinner.Active, icon.Active, Enabled) = (value, !value, !value);
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        // Leaves out the slab's depth at the bottom, then the outline all round.
        var face = SKRect.Inflate(Rect with { Bottom = Rect.Bottom - Slab.Depth }, -Theme.Outline, -Theme.Outline);
        painter.Canvas.Save();
        // The box is drawn at full width but clipped to 80, which rounds the stripe's left corners
        // and keeps its right edge straight.
        painter.Clip(face with { Right = face.Left + StripeWidth });
        painter.Box(face, Tinted(HXUtility.GetColorForPlayerColor(Entry.Color)), Radius);
        painter.Canvas.Restore();
    }

    static MinimapView MapPicture(GameEntry entry) => entry.Config.MapCategory == MapCategory.Classic
        ? MinimapView.BuiltIn(entry.Config.MapId)
        : MinimapView.Stored(entry.Config.MapId);
}
