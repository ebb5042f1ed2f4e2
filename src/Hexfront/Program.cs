return new GameCommand().Parse(args).Invoke();
