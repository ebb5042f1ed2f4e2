using System.Numerics;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Status;

/// <summary>Whose turn it is, the day, and that player's money and charges.</summary>
public sealed class FlagBanner : Widget
{
    const string Separator = "<color=#c3c3c5>I</color>";

    /// <summary>How much of the two plates the pennant hangs in front of.</summary>
    const float Tucked = 60;

    /// <summary>Its size with a five-digit purse. Only a very long name makes it wider.</summary>
    public static readonly Vector2 UsualSize = new(560, 152);

    readonly ArmyBadge pennant = ArmyBadge.Pennant();
    readonly Label dayMoney = new("", Theme.Subheading.Sized(40)) { Name = "DayMoneyText", Markup = true };
    readonly Readout charges = new Readout("Icon_Bolt", 34, Theme.Gold).In(SKColors.White).Named("Charges");
    readonly Label name = new("", Theme.Subheading.Sized(26) with { Wrap = true, LineHeight = 1.1f });

    public FlagBanner(IBattleRequests view)
    {
        MaxSize = MaxSize with { X = 680 };
        var meter = new Box(Theme.Ink, radius: 12) { charges }.Padded((8, 2, 14, 2)).At(Anchor.Center);
        var figures = new Card { new Row(Theme.Gap) { dayMoney, meter } }.Padded((Tucked + 8, 12, 14, 12 + Slab.Depth));
        var turn = new Box(Theme.Slate, Theme.Radius) { BorderColor = Theme.Ink, BorderWidth = Theme.Outline }
            .Holding(name.Named("PlayerBannerName"))
            .Padded((Tucked + 8, 26, Theme.Gap, 10))
            .At(Anchor.TopLeft, (Tucked, 70, 0, 0));
        this.Holding(turn, figures.At(Anchor.TopLeft, (Tucked, 8, 0, 0)), pennant.At(Anchor.TopLeft));
        view.State.Turn.Bind(this, shown =>
        {
            if (shown is not null)
            {
                Show(shown, view.KeepsSecrets(shown.Player));
            }
        });
    }

    /// <param name="isSecret">Whether the fog keeps this player's means from the viewer.</param>
    void Show(TurnFigures shown, bool isSecret)
    {
        var (army, day) = (shown.Player.Color, shown.Day);
        pennant.Show(army, $"TeamIcon{army}");
        dayMoney.Text = isSecret ? $"DAY {day}" : $"DAY {day} {Separator} ¢ {shown.Money}";
        dayMoney.Color = army.Print;
        charges.Text = isSecret ? Readout.None : $"{shown.Charges}";

        // A match that is over is nobody's turn.
        var caption = shown.Winners switch
        {
            null => $"{shown.Name}'s turn",
            [] => "Nobody won",
            var winners => $"{string.Join(" & ", winners)} won",
        };
        (name.Text, name.Color) = (caption, army.Wash);
    }
}
