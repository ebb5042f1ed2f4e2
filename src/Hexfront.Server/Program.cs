using Hexfront.Server;

await using var server = GameServer.Build(args);
await server.RunAsync();
