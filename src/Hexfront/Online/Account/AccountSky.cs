using Hexfront.Battle.Map;
using Hexfront.Frontend;

namespace Hexfront.Online.Account;

/// <summary>Twinkling stars for the account view, whose backdrop hides the menu's own sky.</summary>
sealed class AccountSky : Widget
{
    const int Stars = 70;
    const float LargestStar = 15;

    protected override void Draw(Painter painter)
    {
        var sparkle = Host.Art.Atlas(StarBackground.Atlas)["Sparkle"];
        for (var i = 0; i < Stars; i++)
        {
            var center = Size / 2 + new Scatter(i, 0).Offset(0.5f) * Size;
            var reach = LargestStar / (1 + i % 4) * (0.8f + 0.2f * MathF.Sin((float)Host.Time * 1.5f + i));
            painter.Sprite(sparkle, SKRect.Create(center.X - reach, center.Y - reach, 2 * reach, 2 * reach));
        }
    }
}
