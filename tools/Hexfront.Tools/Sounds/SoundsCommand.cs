/*
 * Turns effect recipes and score files into OGG files under one folder, then prints how many clips
 * lie there and their size. Effects arrive as samples and only need levelling, while a score is
 * first played by fluidsynth through Perform. Both end in Encode, which hands sox a headerless
 * file of floats. That one scratch file is overwritten at each step, so the steps must run one
 * after another.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Hexfront.App;

namespace Hexfront.Tools.Sounds;

/// <summary><c>sounds</c>: renders the effect recipes and the scores to the OGG files that the game ships.</summary>
sealed class SoundsCommand : Command
{
    const int Stereo = 2;
    const int TailBars = 2;

    readonly Option<string> folder = new("--folder") { DefaultValueFactory = _ => "assets/sounds" };
    readonly Option<string> soundFont = new("--sound-font")
    {
        Description = "A General MIDI sound font.",
        DefaultValueFactory = _ => "/usr/share/sounds/sf2/FluidR3_GM.sf2",
    };

    public SoundsCommand() : base("sounds", "Renders every effect and all music. Needs fluidsynth and sox.")
    {
        Add(folder);
        Add(soundFont);
        SetAction(arguments => Render(arguments.GetRequiredValue(folder), arguments.GetRequiredValue(soundFont)));
    }

    static void Render(string folder, string soundFont)
    {
        var scratch = Directory.CreateTempSubdirectory("hexfront-sounds");
        try
        {
            var raw = Path.Combine(scratch.FullName, "audio.raw");
            foreach (var effect in Enum.GetValues<SoundEffect>().Where(effect => effect != SoundEffect.EMPTY))
            {
                var (sound, peak) = EffectRecipes.For(effect);
                // The enum name alone decides this: renaming a member to or from a _MAIN ending
                // changes how it is mastered.
                var loops = effect.ToString().EndsWith("_MAIN", StringComparison.Ordinal);
                var samples = Mastering.ToEffectLevel(sound.Samples, peak, loops);
                Encode(samples, 1, raw, Path.Combine(folder, "effects", $"{effect}.ogg"));
            }

            foreach (var path in Directory.GetFiles(Path.Combine(folder, "scores"), "*.score"))
            {
                var music = Perform(new Score(File.ReadLines(path)), soundFont, raw);
                var name = Path.GetFileNameWithoutExtension(path);
                Encode(music, Stereo, raw, Path.Combine(folder, "music", $"{name}.ogg"));
            }
        }
        finally
        {
            scratch.Delete(recursive: true);
        }

        // Counts what is on disk, so clips left by earlier runs are included.
        var clips = new DirectoryInfo(folder).GetFiles("*.ogg", SearchOption.AllDirectories);
        Figures.Print("clips", clips.Length);
        Figures.Print("total-mb", clips.Sum(clip => clip.Length) / 1e6);
    }

    static float[] Perform(Score score, string soundFont, string raw)
    {
        var midi = Path.ChangeExtension(raw, "mid");
        File.WriteAllBytes(midi, MidiFile.From(score, TailBars));
        Run("fluidsynth", "-niq", "-r", $"{Sound.Rate}", "-T", "raw", "-O", "float", "-F", raw, soundFont, midi);

        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(raw)).ToArray();
        // A piece that does not loop gets one more bar to ring out: 8 bars in 16 s give 16 * (1 +
        // 1/8) = 18 s.
        var seconds = score.Seconds * (score.Loops ? 1 : 1 + 1.0 / score.Bars);
        // Counts floats, not frames, since left and right alternate: 18 s is 2 * 793800 = 1587600.
        var length = Stereo * Sound.Count(seconds);
        return Mastering.ToMusicLevel(score.Loops ? Mastering.Fold(samples, length) : samples[..length]);
    }

    static void Encode(float[] samples, int channels, string raw, string ogg)
    {
        // The raw data carries no header, so the rate, format and channel count given to sox must
        // match these samples.
        File.WriteAllBytes(raw, MemoryMarshal.AsBytes(samples.AsSpan()));
        Run("sox", "-R", "-t", "f32", "-r", $"{Sound.Rate}", "-c", $"{channels}", raw, "-C", "4", "--comment", "", ogg);
    }

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        // A failing program stops the whole command; files already encoded stay.
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} ended with the code {process.ExitCode}.");
        }
    }
}
