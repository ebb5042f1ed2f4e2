using System.Diagnostics;
using Hexfront.Server;

namespace Hexfront.Testing;

/// <summary>The server's own executable, running on loopback. Disposing of it kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    const string Announcement = "Now listening on: ";

    // How the console log begins an entry of level Error and of level Critical.
    static readonly string[] FaultLevels = ["fail: ", "crit: "];

    readonly Process process;
    readonly List<List<string>> faults = [];

    /// <param name="arguments">The server's command line.</param>
    /// <param name="cores">
    /// The processors that it may run on, which it knows from its start and sizes its heaps and threads to; all if
    /// null. Only Linux's <c>taskset</c> sets them before the runtime starts.
    /// </param>
    /// <param name="openFiles">Its limit on open files, hard and soft, which Linux's <c>prlimit</c> sets.</param>
    public ServerProcess(
        IEnumerable<string> arguments, IReadOnlyCollection<int>? cores = null, int? openFiles = null)
    {
        var listening = new TaskCompletionSource<Uri>();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command = [dotnet, typeof(GameServer).Assembly.Location, .. arguments];
        command = cores is null ? command : ["taskset", "--cpu-list", CoreList.Format(cores), .. command];
        command = openFiles is not { } files ? command : ["prlimit", $"--nofile={files}:{files}", "--", .. command];
        process = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
        List<string>? fault = null;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
            {
                listening.TrySetException(new InvalidOperationException("The server ended before it listened."));
                return;
            }

            if (text.Split(Announcement) is [_, var address])
            {
                listening.TrySetResult(new Uri(address));
            }
            else if (fault is not null && text.StartsWith(' '))
            {
                // The entry's first line names its source; the indented lines after it say what happened and where.
                lock (faults)
                {
                    fault.Add(text.Trim());
                }

                return;
            }

            fault = FaultLevels.Any(text.StartsWith) ? [] : null;
            if (fault is not null)
            {
                lock (faults)
                {
                    faults.Add(fault);
                }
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

    public bool HasExited => process.HasExited;

    /// <summary>What it has logged as errors of its own, each with the exception that it names, if any.</summary>
    public IReadOnlyCollection<string> Faults
    {
        get
        {
            lock (faults)
            {
                return faults.Select(fault => string.Join(Environment.NewLine, fault)).ToList();
            }
        }
    }

    /// <summary>How many connections and listening sockets it holds, as Linux shows its open files.</summary>
    public int OpenSockets() =>
        new DirectoryInfo($"/proc/{process.Id}/fd").EnumerateFileSystemInfos().Count(IsSocket);

    static bool IsSocket(FileSystemInfo file)
    {
        try
        {
            return file.LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true;
        }
        catch (IOException)
        {
            // Closed while they were being counted.
            return false;
        }
    }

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
