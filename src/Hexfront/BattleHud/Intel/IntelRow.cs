using Hexfront.Battle;

namespace Hexfront.BattleHud.Intel;

/// <summary>One player's card on the intel screen: flag, name, funds, income, charges and units.</summary>
public sealed class IntelRow : Card
{
    const int LongestName = 16;
    const string CurrentPlayerSuffix = "*";

    readonly SKColor accent;
    readonly float stripeWidth;

    public IntelRow(HXGameView view, HXPlayer player)
    {
        var (game, isRoomy) = (view.Game, AppManager.Instance.IsDesktopPlatform);
        var (avatarSide, textSize, gap) = isRoomy ? (128, 44, Theme.Gap) : (88, 28, 6);
        var name = NameOf(player) + (game.IsPlayerCurrentPlayer(player) ? CurrentPlayerSuffix : "");
        string Secret(int figure) => view.KeepsSecrets(player) ? Readout.None : $"{figure}";

        StatTile Figure(string caption, string icon, string value) =>
            new(caption, new Readout(icon, textSize * 0.9f, Theme.MutedInk, value).In(player.Color.Print));

        Grow = 1;
        Name = $"IntelRow{player.Number}";
        (accent, stripeWidth) = (player.Color.Accent, avatarSide + 2 * gap + Theme.Gap);
        Padding = (0, gap + Theme.Outline, Theme.Gap, gap + Theme.Outline + Slab.Depth + 2);
        Content = new Row(Theme.Gap)
        {
            new Widget { new Icon("Avatar_Default", avatarSide) }.Wide(stripeWidth),
            new Column(gap / 2)
            {
                new Row(Theme.SmallGap)
                {
                    new Icon(FlagOf(game, player), textSize * 1.3f).Named("Flag"),
                    new Label(name, Theme.Subheading.Sized(textSize).In(player.Color.Print)).Named("PlayerName"),
                },

                // Two players have the room for two lines of figures.
                new Grid(game.GamePlayers.Count == 2 ? 2 : 4, Theme.SmallGap)
                {
                    Figure("FUNDS", "Icon_Coin", Secret(player.Money)),
                    Figure("INCOME", "Icon_Income", $"{game.GetIncomeForPlayer(player)}"),
                    Figure("CHARGES", "Icon_Bolt", Secret(player.Charges)),
                    Figure("UNITS", "Minimap_Infantry", Secret(game.GetUnitsForPlayer(player).Count)),
                },
            }.At(Anchor.Across).Growing(),
        };
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Canvas.Save();
        painter.Clip(Rect with { Right = stripeWidth });
        painter.DrawSlab(Rect, accent, LipOf(accent), Theme.Ink, Radius);
        painter.Canvas.Restore();
    }

    /// <summary>The armies' own names are known to fit, so only one that a person chose is clipped.</summary>
    static string NameOf(HXPlayer player) =>
        Enum.GetValues<HXPlayerColor>().Select(HXUtility.GetTeamNameForPlayerColor).Contains(player.Name)
            ? player.Name
            : UserNameFormatter.Clip(player.Name, LongestName, "...");

    static string FlagOf(HXGame game, HXPlayer player) =>
        !game.GamePlayers.Any(each => game.GetTeammatesForPlayer(each).Count > 1) ? $"{player.Color}Flag"
        : player.Team == HXTeam.TeamA ? "RedBlueFlag"
        : "GreenOrangeFlag";
}
