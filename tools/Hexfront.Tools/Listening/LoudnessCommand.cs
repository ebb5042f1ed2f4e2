using System.CommandLine;
using Hexfront.App;
using Hexfront.Engine.Audio;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tools.Listening;

/// <summary>
/// <c>loudness</c>: records a scripted minute of the menus and one of a battle in active play, and measures how loud
/// each is, how far its loudness moves and how high its true peak goes; then how far the battle's effects rise over
/// its music, from the same battle played again with only the one and only the other.
/// </summary>
sealed class LoudnessCommand : Command
{
    /// <summary>Where games and the programs beside them sit, and so what a player's volume is set for.</summary>
    const double Quietest = -16, Loudest = -14;

    /// <summary>Room for a later conversion, which brings out the peaks between samples.</summary>
    const double HighestTruePeak = TruePeakLimiter.CeilingDb;

    /// <summary>Louder than this over the music, an effect drowns it out.</summary>
    const double MostEffectsOverMusic = 6;

    const string BattleMap = "KnifeFight";

    /// <summary>What a player in the menus presses, one a few seconds.</summary>
    static readonly string[] MenuPresses =
    [
        "OptionsButton", "OptionsBackButton", "VersusModeButton", "VersusModeBackButton",
        "SinglePlayerButton", "SinglePlayerModeBackButton",
    ];

    const int SecondsBetweenPresses = 4;

    /// <summary>What a minute of battle holds, each at least once, or it does not stand for one.</summary>
    static readonly SoundEffect[] Happenings =
    [
        SoundEffect.UNIT_DESTRUCTION, SoundEffect.CAPTURE_START, SoundEffect.UI_POWER, SoundEffect.MOVE_INFANTRY_MAIN,
    ];

    /// <summary>Enough for a power of the dearer kind, which the computer buys as soon as it has an attack for it.</summary>
    const int ChargesToSpend = 25;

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
        (string Name, Func<Recording> Record)[] minutes =
            [("menus", () => Menus(seconds)), ("battle", () => Battle(seconds, music: true, effects: true))];
        foreach (var (name, record) in minutes)
        {
            using var recording = record();
            var samples = recording.Samples;
            var (loudness, truePeak) = (LoudnessMeter.Integrated(samples, Mixer.SampleRate),
                LoudnessMeter.TruePeak(samples));
            Figures.Print($"{name}-lufs", loudness);
            Figures.Print($"{name}-range-lu", LoudnessMeter.Range(samples, Mixer.SampleRate));
            Figures.Print($"{name}-peak-dbfs", LoudnessMeter.SamplePeak(samples));
            Figures.Print($"{name}-true-peak-dbtp", truePeak);
            faults += loudness is >= Quietest and <= Loudest && truePeak <= HighestTruePeak ? 0 : 1;
            Save(recording, folder, name);
        }

        using var effects = Battle(seconds, music: false, effects: true);
        using var music = Battle(seconds, music: true, effects: false);
        var loudestEffects = LoudnessMeter.ShortTerm(effects.Samples, Mixer.SampleRate).Max();
        var musicLoudness = LoudnessMeter.Integrated(music.Samples, Mixer.SampleRate);
        Figures.Print("battle-music-lufs", musicLoudness);
        Figures.Print("battle-loudest-effects-short-term-lufs", loudestEffects);
        Figures.Print("battle-effects-over-music-lu", loudestEffects - musicLoudness);
        faults += loudestEffects - musicLoudness <= MostEffectsOverMusic ? 0 : 1;
        Save(effects, folder, "battle-effects");
        Save(music, folder, "battle-music");
        return faults == 0 ? 0 : 1;
    }

    static void Save(Recording recording, string? folder, string name)
    {
        if (folder is not null)
        {
            recording.Save(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.wav"));
        }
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

    /// <summary>
    /// The computer against itself, each side with a few charges to spend on a power: both move, attack and capture
    /// from the first day, at the pace at which the battle is played to a person.
    /// </summary>
    static Recording Battle(float seconds, bool music, bool effects)
    {
        var map = BuiltInMaps.Official.Load(BattleMap);
        var config = TestMatch.FreeForAll(map.GetPlayerCountFromHQs());
        config.PlayerConfigs.ForEach(slot => slot.PlayerType = HXPlayerType.CPU);
        var game = new HeadlessGame();
        BattleDriver.Prepare(game.Storage, map, config);
        game.Do(_ =>
        {
            HXAudioManager.Instance.SetMusicVolume(music ? 1 : 0);
            HXAudioManager.Instance.SetSFXVolume(effects ? 1 : 0);
        });
        var recording = new Recording(game);
        game.Load(SceneNames.Game);
        foreach (var player in new BattleDriver(game).Game.GamePlayers)
        {
            player.Charges = ChargesToSpend;
        }

        recording.Play(seconds);

        var missing = Happenings.Where(happening => game.TimesPlayed(happening) == 0).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException($"The battle's minute lacks {string.Join(", ", missing)}.");
        }

        return recording;
    }
}
