using System.Diagnostics;
using Hexfront.App.Startup;
using Hexfront.Engine.Audio;
using Hexfront.Engine.Platform;

namespace Hexfront.Tools.Listening;

/// <summary>
/// The game in a real window, whose sound SDL's disk driver writes to a file as the device would play it. While it
/// runs, the file's growth is timed, so that any sample can be given the moment at which the device took it.
/// </summary>
sealed class DiskRecording : IAsyncDisposable
{
    const int FrameBytes = Mixer.Channels * sizeof(float);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hexfront-sound");
    readonly Process game;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<(double Ms, long Bytes)> growth = [];
    readonly CancellationTokenSource stop = new();
    readonly Task watching;

    DiskRecording(string size, Action<string> prepare, string[] arguments)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "data")).FullName;
        prepare(data);
        var program = Path.Combine(AppContext.BaseDirectory, typeof(HexfrontApp).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, ["--data-dir", data, "--size", size, .. arguments])
        {
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "disk";
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = SoundFile;
        start.Environment["SDL_AUDIO_FORMAT"] = "F32";
        start.Environment["SDL_AUDIO_FREQUENCY"] = $"{Mixer.SampleRate}";
        start.Environment["SDL_AUDIO_CHANNELS"] = $"{Mixer.Channels}";

        // With XInput2, an instant click arrives twice.
        start.Environment["SDL_VIDEO_X11_XINPUT2"] = "0";
        game = Process.Start(start)!;
        watching = Task.Run(Watch);
    }

    public int ProcessId => game.Id;

    public double Now => clock.Elapsed.TotalMilliseconds;

    string SoundFile => Path.Combine(folder.FullName, "sound.raw");

    /// <summary>Starts the game, and returns once its first frame is drawn.</summary>
    public static async Task<DiskRecording> StartAsync(
        string size, Action<string> prepare, string[] arguments, CancellationToken cancellation)
    {
        var recording = new DiskRecording(size, prepare, arguments);
        await recording.AwaitFirstFrame().WaitAsync(Patience, cancellation);
        return recording;
    }

    /// <summary>The frames of sound that the device had taken at a moment.</summary>
    public long FramesAt(double ms)
    {
        lock (growth)
        {
            return growth.LastOrDefault(step => step.Ms <= ms).Bytes / FrameBytes;
        }
    }

    /// <summary>When the device took a frame, or infinity if it has not yet.</summary>
    public double TimeOf(long frame)
    {
        lock (growth)
        {
            return growth.FirstOrDefault(step => step.Bytes / FrameBytes > frame, (double.PositiveInfinity, 0)).Ms;
        }
    }

    /// <summary>All that has been recorded so far, left and right in turn.</summary>
    public float[] Samples()
    {
        using var file = new FileStream(SoundFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length / FrameBytes * FrameBytes];
        file.ReadExactly(bytes);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
        return samples;
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        await watching;
        game.Kill();
        await game.WaitForExitAsync(CancellationToken.None);
        game.Dispose();
        folder.Delete(recursive: true);
    }

    async Task AwaitFirstFrame()
    {
        var lines = new List<string>();
        while (await game.StandardError.ReadLineAsync() is { } line)
        {
            if (line == WindowHost.FirstFrameMessage)
            {
                // The rest of the log is not read, and must not fill the pipe.
                _ = game.StandardError.BaseStream.CopyToAsync(Stream.Null);
                return;
            }

            lines.Add(line);
        }

        throw new InvalidOperationException($"The game ended before its first frame:\n{string.Join('\n', lines)}");
    }

    /// <summary>Notes the length of the file as it grows: the disk driver writes each buffer whole.</summary>
    void Watch()
    {
        var file = new FileInfo(SoundFile);
        long last = 0;
        while (!stop.IsCancellationRequested)
        {
            file.Refresh();
            if (file.Exists && file.Length != last)
            {
                last = file.Length;
                lock (growth)
                {
                    growth.Add((Now, last));
                }
            }

            Thread.SpinWait(2000);
        }
    }
}
