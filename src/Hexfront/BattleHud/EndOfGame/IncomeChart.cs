using Hexfront.Ui;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>What each player earned day by day, with the ends of both axes and whose line is whose.</summary>
sealed class IncomeChart : Column
{
    public IncomeChart(IReadOnlyList<HXPlayer> players) : base(Theme.Outline)
    {
        var chart = new LineChart();
        foreach (var player in players)
        {
            chart.AddDataSet([.. player.TurnStats.Select(turn => turn[Statistics.IncomeEarned])], player.Color);
        }

        var key = new Row(Theme.Gap).Holding(players.Select(player =>
            new Icon($"TeamIcon{player.Color}", 40, HXUtility.GetColorForPlayerColor(player.Color))));
        this.Holding(
            new Row { new Label($"¢ {chart.MaxDataHeight}", Theme.Subheading).Named("YAxisLabel").Growing(), key },
            chart.Growing(),
            new Label($"DAY {chart.MaxDataWidth}", Theme.Subheading.Right()).Named("XAxisLabel"));
    }
}
