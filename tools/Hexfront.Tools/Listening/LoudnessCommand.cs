using System.CommandLine;
using Hexfront.App;
using Hexfront.Engine.Audio;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using Hexfront.Testing;

namespace Hexfront.Tools.Listening;

/// <summary>
/// <c>loudness</c>: records a scripted minute of the menus and one of a battle against the computer, and measures how
/// loud each is and whether it clips.
/// </summary>
sealed class LoudnessCommand : Command
{
    /// <summary>Where games and the programs beside them sit, and so what a player's volume is set for.</summary>
    const double Quietest = -16, Loudest = -14;

    const double FullScale = 0;
    const string BattleMap = "KnifeFight";

    /// <summary>What a player in the menus presses, one a few seconds.</summary>
    static readonly string[] MenuPresses =
    [
        "OptionsButton", "OptionsBackButton", "VersusModeButton", "VersusModeBackButton",
        "SinglePlayerButton", "SinglePlayerModeBackButton",
    ];

    const int SecondsBetweenPresses = 4;
    const int SecondsOfThought = 20;

    /// <summary>A tile without a unit, on the map of the battle, where a tap shows the menu's button.</summary>
    static readonly HXTileCoordinate OpenGround = (-1, 0);

    readonly Option<float> seconds = new("--seconds") { DefaultValueFactory = _ => 60 };
    readonly Option<string?> folder = new("--out") { Description = "Also writes the recordings here, as WAV." };

    public LoudnessCommand() : base("loudness", "Records a minute of the menus and of a battle, and meters them.")
    {
        Add(seconds);
        Add(folder);
        SetAction(arguments => Measure(arguments.GetValue(seconds), arguments.GetValue(folder)));
    }

    static int Measure(float seconds, string? folder)
    {
        var faults = 0;
        (string Name, Func<float, Recording> Record)[] minutes = [("menus", Menus), ("battle", Battle)];
        foreach (var (name, record) in minutes)
        {
            using var recording = record(seconds);
            var (loudness, peak) = (LoudnessMeter.Integrated(recording.Samples, Mixer.SampleRate),
                LoudnessMeter.SamplePeak(recording.Samples));
            Figures.Print($"{name}-lufs", loudness);
            Figures.Print($"{name}-peak-dbfs", peak);
            faults += loudness is >= Quietest and <= Loudest && peak < FullScale ? 0 : 1;
            if (folder is not null)
            {
                recording.Save(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.wav"));
            }
        }

        return faults == 0 ? 0 : 1;
    }

    static Recording Menus(float seconds)
    {
        var game = new HeadlessGame(new HeadlessOptions { App = new() { Scene = SceneNames.MainMenu } });
        var recording = new Recording(game);
        recording.Play(seconds, second =>
        {
            if (second > 0 && second % SecondsBetweenPresses == 0)
            {
                var press = MenuPresses[second / SecondsBetweenPresses % MenuPresses.Length];
                if (game.Host.Root.Descendants().OfType<Widget>().Any(widget => widget.Name == press && widget.IsShown))
                {
                    game.Click(press);
                }
            }
        });
        return recording;
    }

    /// <summary>A player against the computer, who looks the board over for a while and then ends the turn.</summary>
    static Recording Battle(float seconds)
    {
        var map = BuiltInMaps.Official.Load(BattleMap);
        var config = TestMatch.FreeForAll(map.GetPlayerCountFromHQs());
        BattleDriver.AgainstComputer(config);
        var game = new HeadlessGame();
        BattleDriver.Prepare(game.Storage, map, config);
        var recording = new Recording(game);
        game.Load(SceneNames.Game);

        var battle = new BattleDriver(game);
        var thinking = 0;
        recording.Play(seconds, _ =>
        {
            thinking = battle.View.AcceptsCommands ? thinking + 1 : 0;
            if (thinking == SecondsOfThought)
            {
                battle.Tap(OpenGround).App.Click("BoxMenuButton");
            }
            else if (thinking == SecondsOfThought + 1)
            {
                game.Click("BoxMenuButton");
            }
        });
        return recording;
    }
}
