using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Hexfront.Engine.Text;

/// <summary>Colours parts of a text: <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>, which may nest.</summary>
public static partial class Markup
{
    /// <summary>Makes text from outside the game, such as a player's name, show as it was typed.</summary>
    public static string Escape(string text) => text.Replace("<", "<<");

    /// <summary>Escapes a text and colours it.</summary>
    public static string Color(string text, SKColor color) =>
        $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}>{Escape(text)}</color>";

    /// <summary>The characters to show and the colour of each. Anything that is not a known tag is text.</summary>
    internal static (string Text, SKColor?[] Colors) Parse(string markup)
    {
        var text = new StringBuilder();
        var colors = new List<SKColor?>();
        var open = new Stack<SKColor?>();
        var read = 0;

        foreach (Match tag in Tag().Matches(markup))
        {
            Append(markup.AsSpan(read, tag.Index - read));
            read = tag.Index + tag.Length;
            if (tag.Value == "<<")
            {
                Append("<");
            }
            else if (tag.Groups["hex"].Success)
            {
                open.Push(SKColor.Parse(tag.Groups["hex"].Value));
            }
            else
            {
                open.TryPop(out _);
            }
        }

        Append(markup.AsSpan(read));
        return (text.ToString(), [.. colors]);

        void Append(ReadOnlySpan<char> span)
        {
            text.Append(span);
            colors.AddRange(Enumerable.Repeat(open.TryPeek(out var color) ? color : null, span.Length));
        }
    }

    [GeneratedRegex("<<|</color>|<color=(?<hex>#[0-9A-Fa-f]{6})>")]
    private static partial Regex Tag();
}
