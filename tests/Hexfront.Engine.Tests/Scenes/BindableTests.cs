/*
 * Checks who hears of a change to a bindable value, in what order and for how long. Listeners are
 * tied to an owner node and write into a shared log, which the tests compare whole, so a call too
 * many fails as surely as one too few.
 */
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;

namespace Hexfront.Engine.Tests.Scenes;

public sealed class BindableTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_binding_reads_the_value_at_once_and_then_hears_each_change_but_not_a_repeat()
    {
        var day = new Bindable<int>(1);
        day.Bind(host.Root, value => log.Add($"bound {value}"));
        day.Listen(host.Root, value => log.Add($"heard {value}"));

        // Setting 2 a second time changes nothing and calls nobody. Listen has not reported the
        // starting 1 either, as Bind did.
        foreach (var value in (int[])[2, 2, 3])
        {
            day.Value = value;
        }

        Assert.Equal(["bound 1", "bound 2", "heard 2", "bound 3", "heard 3"], log);
    }

    [Fact]
    public void A_listener_that_changes_the_value_again_leaves_every_listener_with_the_newest_once()
    {
        var state = new Bindable<string>("closed");
        state.Listen(host.Root, value =>
        {
            log.Add($"first {value}");
            if (value == "ending")
            {
                // Sets the value from inside its own notification. The first listener hears
                // "closed" as well, while the second has not been reached yet and so never hears
                // the outdated "ending".
                state.Value = "closed";
            }
        });
        state.Listen(host.Root, value => log.Add($"second {value}"));

        state.Value = "ending";

        Assert.Equal(["first ending", "first closed", "second closed"], log);
        Assert.Equal("closed", state.Value);
    }

    [Fact]
    public void A_binding_ends_with_its_owner_or_when_it_is_disposed_of()
    {
        var money = new Bindable<int>(0);
        var panel = host.Root.Add(new Node());
        money.Listen(panel, value => log.Add($"panel {value}"));
        var dropped = money.Listen(host.Root, value => log.Add($"dropped {value}"));

        money.Value = 100;
        // One listener ends through its owner and the other by its own handle, so neither hears
        // 200.
        panel.Destroy();
        dropped.Dispose();
        host.Step();
        money.Value = 200;

        Assert.Equal(["panel 100", "dropped 100"], log);
    }
}
