/*
 * Times a game's round trip through JSON and a batch of movement searches, and sets each against a
 * yardstick. The round trip is compared with plainly parsing and writing the same text, the
 * searches with the same number of searches in a much smaller match. Run builds both matches
 * through Match and hands each pair of actions to Compare, which warms them up, times them
 * alternately and returns medians. The ratios depend less on the machine's speed than the absolute
 * times do.
 */
using System.Buffers;
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Hexfront.Model.Board;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Model.Searches;
using Hexfront.Testing;

namespace Hexfront.Tools.Rules;

/// <summary>Measures saving and searching in a large match, each against a yardstick timed in the same run.</summary>
sealed class RulesBenchCommand : Command
{
    const int Events = 2000;
    /// <summary>
    /// An odd number of samples has a single middle value.
    /// </summary>
    const int Samples = 101;
    const int SearchesPerSample = 500;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public RulesBenchCommand()
        : base("rules", "Times a saved game's round trip and a movement search.") => SetAction(_ => Run());

    static void Run()
    {
        var large = Match(side: 30, units: 100, Events);
        var small = Match(side: 15, units: 10, events: 0);
        var text = large.ToJson();
        Figures.Print("units", large.GetUnits().Count);
        Figures.Print("events", large.GameEvents.Count);
        Figures.Print("state-kilobytes", text.Length / 1024);

        // The yardstick handles the same text without building a game from it, so the ratio shows
        // what the game's own model adds to bare JSON work.
        var roundTrip = Compare(() => HXGame.FromJson(large.ToJson()), () => ParseAndWrite(text));
        Figures.Print("state-roundtrip-ms", roundTrip.Time.TotalMilliseconds);
        Figures.Print("state-roundtrip-ratio", roundTrip.Ratio);

        var search = Compare(() => SearchFromCentre(large), () => SearchFromCentre(small));
        // A sample covers a whole batch of searches, hence the division to get the time of one.
        Figures.Print("search-microseconds", search.Time.TotalMicroseconds / SearchesPerSample);
        Figures.Print("search-growth-ratio", search.Ratio);
    }

    /// <summary>Two armies that march up and down the west and east edges, which leaves every centre alike.</summary>
    static HXGame Match(int side, int units, int events)
    {
        // The term side / 2 * 2 is twice the centre's coordinate, so the centre tile is Forest on
        // either map: (15, 15) gives 30 - 30 = 0 and (7, 7) gives 14 - 14 = 0. The stripes around
        // it therefore line up, and both searches start on like ground.
        var map = new HXTileMap(
            HXTileSetType.Woodland,
            (side, side),
            place => (place.X + place.Y - side / 2 * 2) % 3 == 0 ? HXTerrainType.Forest : HXTerrainType.Plains);
        for (var index = 0; index < units / 2; index++)
        {
            // Fills every second row, then goes on in the next column. With side 30, index 14
            // stands at (0, 28) and index 15 at (1, 0). The free row beside each unit is the one
            // it marches into.
            var (column, row) = Math.DivRem(index * 2, side);
            map.SpawnObjects.Add(new((column, row), HXPlayerColor.Red, HXUnitType.LightMech));
            map.SpawnObjects.Add(new((side - 1 - column, row), HXPlayerColor.Blue, HXUnitType.LightMech));
        }

        var match = new TestMatch(map).StartTurn();
        while (match.Game.GameEvents.Count < events)
        {
            if (match.Game.GetUnitsForPlayer(match.Game.CurrentPlayer).Find(unit => unit.HasMove) is { } unit)
            {
                var (x, y) = unit.TileCoordinate;
                // Flipping the lowest bit moves a unit from row 4 to 5 and next time back to 4.
                // Each unit keeps to its own pair of rows, so none blocks another.
                match.Move(from: (x, y), to: (x, y ^ 1));
            }
            else
            {
                match.EndTurn();
            }
        }

        return match.Game;
    }

    static void SearchFromCentre(HXGame game)
    {
        var centre = game.TileMap.MapSize.X / 2;
        var range = HXUnitData.For(HXUnitType.LightMech).Movement;
        for (var index = 0; index < SearchesPerSample; index++)
        {
            // The result is dropped, as only the time matters. Unit type, range and start are the
            // same for both matches, which leaves the size of the match as the difference.
            game.GetValidMovementTiles(HXUnitType.LightMech, range, (centre, centre), game.CurrentPlayer, true, false);
        }
    }

    static string ParseAndWrite(string text)
    {
        using var document = JsonDocument.Parse(text);
        var buffer = new ArrayBufferWriter<byte>();
        var layout = new JsonWriterOptions { Indented = true, IndentCharacter = '\t', IndentSize = 1 };
        // The writer has to be disposed before the buffer is read, since disposal flushes the last
        // bytes into it.
        using (var writer = new Utf8JsonWriter(buffer, layout))
        {
            document.WriteTo(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Times the two in turns, so that whatever else loads the machine slows both alike.</summary>
    static (TimeSpan Time, double Ratio) Compare(Action subject, Action yardstick)
    {
        // The clock is checked only after both actions have run, so each runs at least once and
        // the warm-up may last longer than its limit.
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
        {
            subject();
            yardstick();
        }

        // ToList takes the measurements once. Left lazy, the query would time everything again for
        // the second median.
        var pairs = Enumerable.Range(0, Samples).Select(_ => (Subject: Time(subject), Yard: Time(yardstick))).ToList();
        // The ratio is the median of the pairs' own ratios, not a ratio of two medians, so a slow
        // spell that hits both halves of a pair largely cancels out.
        return (
            TimeSpan.FromSeconds(Figures.Median(pairs.Select(pair => pair.Subject.TotalSeconds))),
            Figures.Median(pairs.Select(pair => pair.Subject / pair.Yard)));
    }

    static TimeSpan Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start);
    }
}
