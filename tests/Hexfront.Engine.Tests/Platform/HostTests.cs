/*
 * Checks that several hosts can live in one process, each with its own time, services and queue of
 * posted work, and that Host.Current names the right one while a callback runs.
 */
using Hexfront.Engine.Platform;

namespace Hexfront.Engine.Tests.Platform;

public sealed class HostTests
{
    [Fact]
    public void Hosts_that_step_in_turn_each_see_their_own_services_and_time()
    {
        using HeadlessHost first = new(), second = new();
        var seen = new List<string>();
        foreach (var (host, name) in new[] { (first, "first"), (second, "second") })
        {
            host.Services.Provide(name);
            host.Root.After(1, () => seen.Add(Host.Current.Services.Get<string>()));
        }

        // Both callbacks are due after one second of their own host's time. The first host has
        // only half of it when the second fires, hence the order below.
        first.Step(0.5f);
        second.Step(1);
        first.Step(0.5f);

        Assert.Equal(["second", "first"], seen);
    }

    [Fact]
    public void Work_posted_from_another_hosts_thread_runs_in_the_next_frame_of_its_own_host()
    {
        using var host = new HeadlessHost();
        Host? ranOn = null;
        var thread = new Thread(() =>
        {
            using var other = new HeadlessHost();
            host.Post(() => ranOn = Host.Current);
            // Stepping this host must not run the work posted to the other; that waits for the
            // other's own step.
            other.Step();
        });
        thread.Start();
        thread.Join();

        Assert.Null(ranOn);
        Assert.Same(host, Host.Current);
        host.Step();
        Assert.Same(host, ranOn);
    }
}
