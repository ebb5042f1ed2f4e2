/*
 * Checks that AudioFeed loses no part of a sound while a device empties its queue. One thread
 * steps the feed, another drains the FakeDevice, and the test's own thread starts sounds at uneven
 * moments. FakeDevice keeps what it has taken, under a lock shared by all three. Afterwards each
 * sound in that recording is compared with the same clip mixed by Alone.
 */
using Hexfront.Engine.Audio;
using Hexfront.Engine.Platform;

namespace Hexfront.Engine.Tests.Audio;

public sealed class AudioFeedTests
{
    const int Sounds = 24;

    static readonly string[] Clips = ["UI_CLICK_SMALL", "Intro_StartupSound", "UI_CONFIRM"];

    /// <summary>
    /// A device that takes a block every few hundred microseconds, several times faster than a real one, while the
    /// sounds start at moments that fall anywhere in its blocks: each one is heard from its first sample.
    /// </summary>
    [Fact]
    public void Every_sound_that_starts_while_the_device_drains_is_heard_from_its_first_sample()
    {
        using var host = new HeadlessHost();
        // The reference samples are made before the threads start, at the same volume as the
        // sounds played later, since they are compared for exact equality.
        var starts = Clips.ToDictionary(clip => clip, clip => Alone(host, clip));
        using var mixer = new Mixer(host.Audio);
        var device = new FakeDevice();
        var feed = new AudioFeed(mixer, device);
        using var stop = new CancellationTokenSource();
        Thread[] threads =
        [
            new(() =>
            {
                while (!stop.IsCancellationRequested)
                {
                    feed.Step();
                    Thread.Sleep(1);
                }
            }),
            new(() => device.Drain(stop.Token)),
        ];
        Array.ForEach(threads, thread => thread.Start());

        // The fixed seed repeats the waits from run to run, though where they fall in the device's
        // blocks still depends on the threads.
        var random = new Random(26);
        var source = new AudioSource(host.Audio) { Volume = 0.2f };
        var played = new List<(string Clip, int From)>();
        for (var sound = 0; sound < Sounds; sound++)
        {
            var clip = Clips[sound % Clips.Length];
            Thread.Sleep(random.Next(1, 7));
            // The position is noted before Play, so the search for the first sample cannot begin
            // after the sound has.
            played.Add((clip, device.TakenFrames));
            source.Play(host.Audio.Clip(clip)!);

            // Until it has been heard whole: the next begins in silence.
            var end = device.TakenFrames + AudioFeed.LeadFrames + (int)(source.Clip!.Length * Mixer.SampleRate) + 4096;
            // The wait is measured in frames the device has taken, not by the clock, because it
            // drains faster than real time. The end allows for the feed's lead, the clip's length
            // and 4096 frames to spare.
            SpinWait.SpinUntil(() => device.TakenFrames > end, TimeSpan.FromSeconds(20));
        }

        stop.Cancel();
        // Both threads have to finish before the recording is read, or it could still grow.
        Array.ForEach(threads, thread => thread.Join());

        var heard = device.Taken();
        Assert.All(played, sound =>
        {
            var start = starts[sound.Clip];
            // From counts frames, and the recording holds two samples to a frame, so frame 100
            // begins at index 200. The silence before the sound is skipped, as it is in Alone.
            var onset = Array.FindIndex(heard, 2 * sound.From, sample => sample != 0);
            Assert.True(onset >= 0, $"{sound.Clip} was not heard.");
            Assert.Equal(start, heard.AsSpan(onset, start.Length).ToArray());
        });
    }

    /// <summary>The first blocks of a clip, as a mixer makes them with nothing else playing, from its first sample.</summary>
    static float[] Alone(HeadlessHost host, string clip)
    {
        using var mixer = new Mixer(host.Audio);
        var source = new AudioSource(host.Audio) { Volume = 0.2f };
        source.Play(host.Audio.Clip(clip)!);
        // Eight blocks are mixed and four returned, so the clip's first audible sample has to fall
        // within the first four.
        var samples = new float[8 * Mixer.BlockFrames * Mixer.Channels];
        mixer.Mix(samples);
        var onset = Array.FindIndex(samples, sample => sample != 0);
        return samples[onset..(onset + 4 * Mixer.BlockFrames * Mixer.Channels)];
    }

    /// <summary>
    /// Stands for the sound card: Put adds to queued, and Drain moves samples from there to taken,
    /// which is never cleared and so holds all that was heard in order.
    /// </summary>
    sealed class FakeDevice : IAudioQueue
    {
        readonly Lock gate = new();
        readonly List<float> queued = [];
        readonly List<float> taken = [];

        public int QueuedFrames
        {
            get
            {
                lock (gate)
                {
                    return queued.Count / Mixer.Channels;
                }
            }
        }

        public int TakenFrames
        {
            get
            {
                lock (gate)
                {
                    return taken.Count / Mixer.Channels;
                }
            }
        }

        public float[] Taken()
        {
            lock (gate)
            {
                return [.. taken];
            }
        }

        public void Put(ReadOnlySpan<float> samples)
        {
            lock (gate)
            {
                queued.AddRange(samples);
            }
        }

        /// <summary>
        /// Lets a caller hold the gate over several calls. The lock can be entered again by the
        /// thread that holds it, so Put and QueuedFrames still work in between; the same thread
        /// must call Unlock.
        /// </summary>
        public void Lock() => gate.Enter();

        public void Unlock() => gate.Exit();

        public void Clear() => queued.Clear();

        public void Drain(CancellationToken stop)
        {
            while (!stop.IsCancellationRequested)
            {
                lock (gate)
                {
                    // Takes a block at most, or whatever is there if less. An empty queue adds
                    // nothing to the recording, not even silence.
                    var count = Math.Min(queued.Count, Mixer.BlockFrames * Mixer.Channels);
                    taken.AddRange(queued.Take(count));
                    queued.RemoveRange(0, count);
                }

                // The pause is outside the lock, so the feed and the test can get at the queue
                // between two blocks.
                Thread.SpinWait(20_000);
            }
        }
    }
}
