/*
 * Parses a script into conversations, keyed by the entry that each heading names, and serves their
 * lines. The constructor goes through the text line by line: a heading in brackets opens a
 * conversation, blank lines and those starting with # are skipped, and ReadLine takes the rest as
 * speech under the current heading. The first fault ends the parse with an exception, so a script
 * is either read whole or not created.
 */
using System.Text.RegularExpressions;
using Hexfront.Model.Events;

namespace Hexfront.Dialogue.Script;

/// <summary>The conversations of a script file; docs/missions.md has the format.</summary>
public sealed partial class DialogScript
{
    /// <summary>
    /// Also stands in for a heading with no lines under it, because LinesOf promises at least one.
    /// </summary>
    const string MissingLine = "I lost my train of thought...";

    readonly Dictionary<DialogEntry, List<HXDialog>> conversations = [];

    /// <exception cref="HXDataException">The text is no valid script; the message names the line.</exception>
    public DialogScript(string text)
    {
        // Means that no heading has been read. Named refuses this name, so it is never a key, and
        // speech before the first heading finds no list and faults.
        var entry = DialogEntry.None;
        // Trimming also removes the carriage return of Windows line endings. Empty lines are kept
        // in the count, so that the numbers in faults match the file.
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is ['[', .. var name, ']'])
            {
                entry = Named<DialogEntry>(name, index);
                if (!conversations.TryAdd(entry, []))
                {
                    throw Fault(index, $"{entry} is written twice");
                }
            }
            else if (line is not ([] or ['#', ..]))
            {
                var lines = conversations.GetValueOrDefault(entry) ?? throw Fault(index, "a line before any heading");
                lines.Add(ReadLine(line, index));
            }
        }
    }

    /// <summary>The story of the campaign.</summary>
    public static DialogScript Campaign { get; } = new(BuiltInData.ReadText("Dialogue/Campaign.script"));

    /// <summary>The conversations that are written, in the order of the file.</summary>
    public IReadOnlyCollection<DialogEntry> Entries => conversations.Keys;

    /// <summary>The lines of a conversation, one at least: Blip covers for what is not written.</summary>
    public IReadOnlyList<HXDialog> LinesOf(DialogEntry entry) => conversations.GetValueOrDefault(entry) is [_, ..] lines
        ? lines
        : [new HXDialog(HXCharacter.Blip, HXCharacterAnimation.Idle, MissingLine)];

    static HXDialog ReadLine(string line, int index)
    {
        if (SpokenLine().Match(line) is not { Success: true, Groups: var parts })
        {
            throw Fault(index, "expected \"SPEAKER [mood] [@X,Y]: TEXT\"");
        }

        return new HXDialog(
            Named<HXCharacter>(parts["speaker"].Value, index),
            parts["mood"].Success ? Named<HXCharacterAnimation>(parts["mood"].Value, index) : HXCharacterAnimation.Idle,
            parts["text"].Value,
            parts["x"].Success ? (int.Parse(parts["x"].Value), int.Parse(parts["y"].Value)) : HXTileCoordinate.Zero);
    }

    /// <summary>
    /// Compares with the declared names first, because Enum.Parse alone would also accept numbers
    /// such as "2".
    /// </summary>
    static T Named<T>(string name, int index)
        where T : struct, Enum =>
        name != nameof(DialogEntry.None) && Enum.GetNames<T>().Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(name, ignoreCase: true)
            : throw Fault(index, $"\"{name}\" is no {typeof(T).Name}");

    static HXDataException Fault(int index, string what) => new($"Script, line {index + 1}: {what}.");

    /// <summary>
    /// Mood and tile are optional but keep this order, and a space must follow the colon. Three
    /// digits at most keep int.Parse from overflowing.
    /// </summary>
    [GeneratedRegex(@"^(?<speaker>\w+)( (?<mood>\w+))?( @(?<x>[0-9]{1,3}),(?<y>[0-9]{1,3}))?: +(?<text>.+)$")]
    private static partial Regex SpokenLine();
}
