using System.Globalization;
using Hexfront.Server;

// The server runs with ICU to check names, but formats and compares as everywhere else.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

await using var server = GameServer.Build(args);
await server.RunAsync();
