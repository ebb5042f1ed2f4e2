/*
 * Parses the arguments as a GameCommand, whose result becomes the exit code.
 */
using Hexfront.App.Startup;

return new GameCommand().Parse(args).Invoke();
