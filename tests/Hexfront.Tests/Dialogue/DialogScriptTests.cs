/*
 * Checks the campaign script as a whole and the small text format it is written in. The campaign
 * is compared with fixed totals, so adding, removing or recasting a line means updating the
 * numbers here. The format tests parse short texts of their own and compare the resulting lines or
 * the error.
 */
using Hexfront.Dialogue.Script;
using Hexfront.Model;
using Hexfront.Model.Events;
using static Hexfront.Dialogue.Script.HXCharacter;
using static Hexfront.Dialogue.Script.HXCharacterAnimation;

namespace Hexfront.Tests.Dialogue;

public class DialogScriptTests
{
    /// <summary>What the dialogue box holds without shrinking its text.</summary>
    const int LongestLine = 120;

    static DialogScript Story => DialogScript.Campaign;

    [Fact]
    public void The_story_is_complete()
    {
        var lines = Story.Entries.SelectMany(Story.LinesOf).ToList();

        Assert.Equal(Enumerable.Range(0, 115).Select(number => DialogEntry.Line0 + number), Story.Entries.Order());
        // Both tallies must add up to the same number of lines: 298 by speaker and 298 by mood.
        Assert.Equal([151, 46, 39, 33, 29], Tally(line => line.Character));
        Assert.Equal([200, 37, 46, 15], Tally(line => line.Animation));
        Assert.Equal(39, lines.Count(line => line.TileCoordinate != default));
        Assert.Equal([new HXDialog(Wave, Mad, "!!!")], Story.LinesOf(DialogEntry.Line2));
        Assert.All(lines, line => Assert.InRange(line.DialogLine.Length, 1, LongestLine));

        // Counts come in the order of the enum's values. A kind without any line yields no count
        // at all, so the list would be shorter instead of holding a zero.
        IEnumerable<int> Tally<T>(Func<HXDialog, T> kind) where T : struct, Enum =>
            lines.CountBy(kind).OrderBy(count => count.Key).Select(count => count.Value);
    }

    [Fact]
    public void A_line_names_its_speaker_and_may_have_a_mood_and_a_tile()
    {
        // Only the first colon ends the speaker's part, and a # inside a line is plain text. A
        // speaker without a mood gets Idle.
        var script = new DialogScript("# notes\r\n[Line3]\r\nSelf: Fault #1: you.\r\n\r\nOneHundred mad @12,3: There.");

        Assert.Equal(
            [new HXDialog(Self, Idle, "Fault #1: you."), new HXDialog(OneHundred, Mad, "There.", (12, 3))],
            script.LinesOf(DialogEntry.Line3));
    }

    [Theory]
    [InlineData(DialogEntry.None)]
    [InlineData(DialogEntry.Line130)]
    public void Blip_covers_for_a_conversation_that_is_not_written(DialogEntry entry) =>
        Assert.Equal([new HXDialog(Blip, Idle, "I lost my train of thought...")], Story.LinesOf(entry));

    /// <summary>
    /// The mistake is on the second line in each text; a leading line break counts as an empty
    /// first line.
    /// </summary>
    [Theory]
    [InlineData("\nBlip: Too early.")]
    [InlineData("[Line1]\n[Line1]")]
    [InlineData("\n[Line999]")]
    [InlineData("[Line1]\nNone: Who said that?")]
    [InlineData("[Line1]\nBlip sleepy: Yawn.")]
    [InlineData("[Line1]\nBlip @3: Where?")]
    public void A_slip_is_reported_with_its_line(string text) =>
        Assert.Contains("line 2", Assert.Throws<HXDataException>(() => new DialogScript(text)).Message);
}
