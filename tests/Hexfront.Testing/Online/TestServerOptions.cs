namespace Hexfront.Testing;

/// <summary>How a <see cref="TestServer"/> differs from the usual one.</summary>
public sealed record TestServerOptions
{
    /// <summary>Runs it as a process of its own, which stopping then kills. It has no clock, log or meddler.</summary>
    public bool InOwnProcess { get; init; }

    /// <summary>In a process of its own, the processors that it may run on; all if null.</summary>
    public IReadOnlyCollection<int>? Cores { get; init; }

    /// <summary>In a process of its own on Linux, its limit on open files, soft and hard.</summary>
    public int? OpenFiles { get; init; }

    /// <summary>Keeps to SQLite even when the environment names a PostgreSQL server.</summary>
    public bool AlwaysSqlite { get; init; }

    /// <summary>Another server whose data this one shares, which needs PostgreSQL.</summary>
    public TestServer? Beside { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Has the last word on the services of a server in this process, for a test that reaches inside it.</summary>
    public Action<Microsoft.Extensions.DependencyInjection.IServiceCollection>? Services { get; init; }

    /// <summary>Further settings, as on the command line: "--SignInsPerMinute=3".</summary>
    public IReadOnlyList<string> Settings { get; init; } = [];
}
