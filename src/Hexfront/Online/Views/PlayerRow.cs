using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Online.Views;

/// <summary>A strip of a list: a player's portrait and name, then whatever is added. It bears that name.</summary>
public sealed class PlayerRow : Row
{
    const float AvatarSide = 72;

    public PlayerRow(string playerName, string? pictureUrl, string fallback = Avatar.Default) : base(Theme.Gap)
    {
        (Name, Padding) = (playerName, (Theme.SmallGap, Theme.SmallGap, Theme.Gap, Theme.SmallGap));
        Add(new Avatar(pictureUrl, AvatarSide, fallback));
        Caption = Add(new Label(playerName, Theme.Strong.Sized(32) with { Wrap = true, LineHeight = 1.1f }).Growing());
    }

    public Label Caption { get; }

    public SKColor Color { get; set; } = Theme.PaperShade;

    protected override void Draw(Painter painter) => painter.Box(Rect, Color, Theme.Radius + Theme.SmallGap);
}
