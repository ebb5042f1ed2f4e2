using Hexfront.App;

return new GameCommand().Parse(args).Invoke();
