/*
 * Builds one player's intel card, with a leader window beside a heading and a grid of four
 * figures. Sizes depend on the platform and on whether exactly two players are in the game. The
 * view decides whether a player's secrets are kept, and NameOf and FlagOf settle the name and
 * flag. The values are read once, so IntelScreen makes new rows when it updates.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Frontend;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Intel;

/// <summary>One player's card on the intel screen: leader, flag, name, funds, income, charges and units.</summary>
public sealed class IntelRow : Card
{
    /// <summary>
    /// Counts the characters kept before the dots, so a clipped name can be 19 long.
    /// </summary>
    const int LongestName = 16;
    const string CurrentPlayerSuffix = "*";

    public IntelRow(IBattleRequests view, HXPlayer player)
    {
        var (game, isRoomy) = (view.Game, AppManager.Instance.IsDesktopPlatform);
        var (windowWidth, textSize, gap) = isRoomy ? (176, 44, Theme.Gap) : (104, 28, 10);

        // Two players have the room for a larger leader and two lines of figures.
        var isDuel = game.GamePlayers.Count == 2;
        // The mark of the current player is added after clipping, so a long name can't push it
        // off.
        var name = NameOf(player) + (game.IsPlayerCurrentPlayer(player) ? CurrentPlayerSuffix : "");
        // Hides funds, charges and the number of units behind the "none" reading. Income doesn't
        // pass through here and is shown for each player.
        string Secret(int figure) => view.KeepsSecrets(player) ? Readout.None : $"{figure}";

        StatTile Figure(string caption, string icon, SKColor tint, string value) =>
            new(caption, new Readout(icon, textSize * (isDuel ? 1.1f : 0.9f), tint, value));

        // The same four figures fill two lines of two in a duel and a single line otherwise. On a
        // desktop their text is 48.4 in a duel, from 44 times 1.1, and 39.6 otherwise.
        var figures = new Grid(isDuel ? 2 : 4, Theme.SmallGap)
        {
            Figure("FUNDS", "Icon_Coin", Readout.AmmoColor, Secret(player.Money)),
            Figure("INCOME", "Icon_Income", Theme.Green, $"{game.GetIncomeForPlayer(player)}"),
            Figure("CHARGES", "Icon_Bolt", Theme.Violet, Secret(player.Charges)),
            Figure("UNITS", "Minimap_Infantry", player.Color.Print, Secret(game.GetUnitsForPlayer(player).Count)),
        };
        var heading = new Row(Theme.SmallGap)
        {
            new Icon(FlagOf(game, player), textSize * 1.3f).Named("Flag"),
            new Label(name, Theme.Subheading.Sized(textSize).In(player.Color.Print)).Named("PlayerName").Growing(),
            new Icon("Avatar_Default", textSize * 1.2f),
        };

        (Name, Grow, Padding) = ($"IntelRow{player.Number}", 1, (gap, gap, gap, gap + Slab.Depth));
        Content = new Row(gap)
        {
            new LeaderWindow(player.Color, player.Color.Accent).Wide(windowWidth * (isDuel ? 1.7f : 1)),
            new Column(gap / 2) { heading, figures }.At(Anchor.Across).Growing(),
        };
    }

    /// <summary>The armies' own names are known to fit, so only one that a person chose is clipped.</summary>
    static string NameOf(HXPlayer player) =>
        Enum.GetValues<HXPlayerColor>().Select(HXUtility.GetTeamNameForPlayerColor).Contains(player.Name)
            ? player.Name
            : UserNameFormatter.Clip(player.Name, LongestName, "...");

    /// <summary>
    /// One player with more than one in the teammates list is enough to give everybody a team flag.
    /// TeamA then gets the first one and any other team the second. Without such a player, each
    /// flag follows the army's colour.
    /// </summary>
    static string FlagOf(HXGame game, HXPlayer player) =>
        !game.GamePlayers.Any(each => game.GetTeammatesForPlayer(each).Count > 1) ? $"{player.Color}Flag"
        : player.Team == HXTeam.TeamA ? "RedBlueFlag"
        : "GreenOrangeFlag";
}
