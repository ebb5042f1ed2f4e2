using System.CommandLine;
using Hexfront.Tools.Art;

var bench = new Command("bench", "Measures speed and memory.")
{
};

var tools = new RootCommand("Hexfront's development tools.")
{
    new ArtCommand(),
    bench,
};

return await tools.Parse(args).InvokeAsync();
