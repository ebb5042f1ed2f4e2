using System.CommandLine;
using System.Diagnostics;
using Hexfront.Editor.Documents;
using Hexfront.Testing;

namespace Hexfront.Tools.Board;

/// <summary><c>bench editor</c>: the time from a touch to its tiles being redrawn, on the largest map.</summary>
sealed class EditorBenchCommand : Command
{
    /// <summary>Enough to crowd the map with land and pieces before anything is timed.</summary>
    const int WarmUpStrokes = 3000;
    const int TimedStrokes = 3000;
    const int StrokesPerFrame = 10;

    public EditorBenchCommand() : base("editor", "Times the map editor's strokes.") => SetAction(_ => Measure());

    static void Measure()
    {
        using var game = HeadlessGame.AtEditor().CreateMap("Bench", MapLimits.LongestSide, MapLimits.LongestSide);
        var (editor, strokes) = (game.Editor, new RandomStrokes(game, seed: 1));
        var times = new List<double>();
        for (var stroke = 0; stroke < WarmUpStrokes + TimedStrokes; stroke++)
        {
            var touch = strokes.Next();
            var started = Stopwatch.GetTimestamp();
            editor.ReceiveTouchInput(touch);
            if (stroke >= WarmUpStrokes)
            {
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }

            if (stroke % StrokesPerFrame == 0)
            {
                game.Step();
            }
        }

        Figures.Print("pieces", editor.TileMap!.SpawnObjects.Count);
        Figures.Print("stroke-median-ms", Figures.Median(times));
        Figures.Print("stroke-p99-ms", Figures.Percentile(times, 99));
    }
}
