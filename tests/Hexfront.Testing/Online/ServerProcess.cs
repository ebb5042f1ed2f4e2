using System.Diagnostics;
using Hexfront.Server;

namespace Hexfront.Testing;

/// <summary>The server's own executable, running on loopback. Disposing of it kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    const string Announcement = "Now listening on: ";

    readonly Process process;

    /// <param name="arguments">The server's command line.</param>
    /// <param name="cores">
    /// The processors that it may run on, which it knows from its start and sizes its heaps and threads to; all if
    /// null. Only Linux's <c>taskset</c> sets them before the runtime starts.
    /// </param>
    public ServerProcess(IEnumerable<string> arguments, IReadOnlyCollection<int>? cores = null)
    {
        var listening = new TaskCompletionSource<Uri>();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] server = [dotnet, typeof(GameServer).Assembly.Location, .. arguments];
        string[] command = cores is null ? server : ["taskset", "--cpu-list", CoreList.Format(cores), .. server];
        process = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
            {
                listening.TrySetException(new InvalidOperationException("The server ended before it listened."));
            }
            else if (line.Data.Split(Announcement) is [_, var address])
            {
                listening.TrySetResult(new Uri(address));
            }
        };
        process.BeginOutputReadLine();
        try
        {
            Address = listening.Task.WaitAsync(TestServer.Patience).GetAwaiter().GetResult();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Uri Address { get; }

    /// <summary>The most memory that it has held, in bytes, and the processor time that it has used.</summary>
    public (long PeakMemory, TimeSpan ProcessorTime) Usage()
    {
        process.Refresh();
        return (process.PeakWorkingSet64, process.TotalProcessorTime);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
