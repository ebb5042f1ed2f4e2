using System.CommandLine;

var bench = new Command("bench", "Measures speed and memory.")
{
};

var tools = new RootCommand("Hexfront's development tools.")
{
    bench,
};

return await tools.Parse(args).InvokeAsync();
