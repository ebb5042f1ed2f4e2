/*
 * Lets the viewer leaf through three comparisons of the players. Each page pairs a title with a
 * function that builds its chart, and the dots hold which page is current. Both arrows and the
 * constructor go through ShowVisual, which keeps the dots, the title and the body in agreement.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>Three pages that compare the players. Each draws itself anew when it is turned to.</summary>
sealed class StatisticsPanel : Card
{
    const float ArrowSide = 88;

    /// <summary>
    /// The charts are built on demand, not held here, so their growth starts over at each visit.
    /// </summary>
    readonly Page[] pages;
    readonly Label title = new("", Theme.Heading.Sized(44)) { Name = "StatTitle" };
    readonly PageDots dots;
    readonly Widget body = new();

    public StatisticsPanel(MatchReport report)
    {
        var players = report.Game.GamePlayers;
        pages =
        [
            new("UNITS KILLED", () => new BarGraph(players, Statistics.UnitsKilled)),
            report.IsMission
                ? new("DAILY INCOME", () => new IncomeChart(players))
                : new("UNITS LOST", () => new BarGraph(players, Statistics.UnitsLost)),
            new("UNITS BUILT", () => new BarGraph(players, Statistics.UnitsBuilt)),
        ];
        // Made from the page count, because its current place is used as an index into the pages.
        dots = new PageDots(pages.Length, Theme.Violet, Theme.PaperEdge);
        Padding = (24, 24, 24, 24 + Slab.Depth);
        Content = new Column(Theme.Gap)
        {
            new Row
            {
                Arrow("Icon_Left", -1).Named("PreviousVisualButton"),
                new Column { title, dots }.At(Anchor.Across).Growing(),
                Arrow("Icon_Right", 1).Named("NextVisualButton"),
            },
            body.Growing(),
        };
        // A step of 0 fills the panel with the current page. It needs the pages and the dots to be
        // set already.
        ShowVisual(step: 0);
    }

    IconButton Arrow(string icon, int step) =>
        new(icon, () => ShowVisual(step), side: ArrowSide) { Sound = SoundEffect.UI_NORMAL };

    void ShowVisual(int step)
    {
        dots.Turn(step);
        title.Text = pages[dots.Current].Title;
        body.DestroyChildren();
        body.Add(pages[dots.Current].Build());
    }

    sealed record Page(string Title, Func<Widget> Build);
}
