using System.CommandLine;

return new GameCommand().Parse(args).Invoke();
