/*
 * Builds the tree of commands, lets it parse the arguments, and returns the chosen command's
 * result as the exit code.
 */
using System.CommandLine;
using Hexfront.Tools.Art;
using Hexfront.Tools.Board;
using Hexfront.Tools.Gallery;
using Hexfront.Tools.Listening;
using Hexfront.Tools.Load;
using Hexfront.Tools.Missions;
using Hexfront.Tools.Robustness;
using Hexfront.Tools.Rules;
using Hexfront.Tools.SelfPlay;
using Hexfront.Tools.Sounds;
using Hexfront.Tools.StartUp;

var bench = new Command("bench", "Measures speed and memory.")
{
    new AudioBenchCommand(),
    new CommanderBenchCommand(),
    new EditorBenchCommand(),
    new FrameBenchCommand(),
    new MemoryBenchCommand(),
    new RulesBenchCommand(),
    new StartBenchCommand(),
};

// The kill command must stay directly under the root, because it starts this program again with
// "kill" as the first argument to get its victim.
var tools = new RootCommand("Hexfront's development tools.")
{
    new ArtCommand(),
    new GalleryCommand(),
    new KillCommand(),
    new LoudnessCommand(),
    new LoadCommand(),
    new MissionsCommand(),
    new MinimapsCommand(),
    new MonkeyCommand(),
    new SelfPlayCommand(),
    new SoundsCommand(),
    bench,
};

return await tools.Parse(args).InvokeAsync();
