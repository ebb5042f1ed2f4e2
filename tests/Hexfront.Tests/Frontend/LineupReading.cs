using Hexfront.Engine.Widgets;
using Hexfront.Frontend.Teams;

namespace Hexfront.Tests.Frontend;

static class LineupReading
{
    /// <summary>The slots' colours and the divider's word, in the order in which they stand.</summary>
    public static string Describe(this Lineup lineup) => string.Join(' ', lineup.Items.Select(item =>
        item is GamePlayerButton ? item.Name : item.Descendants().OfType<Label>().Single().Text));
}
