/*
 * Compares the players in one statistic, with a row for each whose bar grows by a shared tween
 * length towards its part of the largest value.
 */
using Hexfront.Ui;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>One statistic as a growing bar for each player. The largest fills its track; zeros stay empty.</summary>
public sealed class BarGraph : Column
{
    const float GrowSeconds = 3;
    const float TallestRow = 128;
    /// <summary>
    /// Shared out among the rows: two players would get 152 each and are held to 128, while four
    /// get 76.
    /// </summary>
    const float AllRows = 304;

    public BarGraph(IReadOnlyList<HXPlayer> players, string key) : base(Theme.Outline)
    {
        Justify = Align.Center;
        // At least 1, so that a statistic in which nobody scored does not divide by zero.
        var largest = Math.Max(players.Max(player => player.GetStatForKey(key)), 1);
        var barHeight = players.Count == 2 ? 56 : 32;
        foreach (var player in players)
        {
            var (value, color) = (player.GetStatForKey(key), HXUtility.GetColorForPlayerColor(player.Color));
            var bar = new ProgressBar { Name = $"{player.Color}Bar", Color = color, Height = barHeight };
            var badge = new Box(color, Theme.Radius) { new Icon($"TeamIcon{player.Color}", 52) };
            Add(new Row(Theme.Gap)
            {
                badge.Sized(68).With(box => (box.BorderColor, box.BorderWidth) = (Theme.Ink, Theme.Outline)),
                new Column { new Label(player.Name, Theme.Strong.Sized(Artboard.SmallestText)), bar }
                    .At(Anchor.Across).Growing(),
                new Label($"{value}", Theme.Title.Sized(56).In(color)).Wide(128),
            }).Tall(Math.Min(TallestRow, AllRows / players.Count));
            // The bars finish together whatever their length: with a largest value of 10, a 5 ends
            // at half its track.
            this.Tween().Over(GrowSeconds, share => bar.FillAmount = share * value / largest);
        }
    }
}
