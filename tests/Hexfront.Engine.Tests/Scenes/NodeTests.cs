/*
 * Checks the life of nodes: when they start, are stepped and end, and what ends with them. Spy
 * nodes write each callback into a shared log while the host is stepped by hand, and the tests
 * compare that log. Changes are made both between steps and from inside an update or a signal,
 * where the tree is being walked.
 */
using Hexfront.Engine.Animation;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;

namespace Hexfront.Engine.Tests.Scenes;

public sealed class NodeTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_node_starts_once_and_is_stepped_only_while_it_and_its_ancestors_are_active()
    {
        var parent = host.Persistent.Add(new Node { Active = false });
        parent.Add(new Spy("a", log));
        host.Step();
        Assert.Empty(log);

        // The first pass gives enable, start and update, the second only disable, and the third
        // enable and update without another start. Destroying the parent then disables the child
        // before it destroys it.
        foreach (var active in new[] { true, false, true })
        {
            parent.Active = active;
            host.Step();
        }
        parent.Destroy();
        host.Step();

        Assert.Equal(
            "a enable, a start, a update, a disable, a enable, a update, a disable, a destroy", string.Join(", ", log));
    }

    [Fact]
    public void A_step_may_destroy_and_add_nodes()
    {
        Node? doomed = null;
        // This node is added before b and so updates first. It destroys b before b's turn, and c,
        // added in the same step, has its single update in the second one.
        host.Persistent.Add(new Spy("a", log, onUpdate: self =>
        {
            doomed!.Destroy();
            self.Destroy();
            host.Persistent.Add(new Spy("c", log));
        }));
        doomed = host.Persistent.Add(new Spy("b", log));
        host.Step();
        host.Step();

        Assert.Equal(["a update", "c update"], log.Where(line => line.EndsWith("update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Routines_tweens_listeners_and_late_children_end_with_their_owner()
    {
        var parent = host.Persistent.Add(new Node());
        var owner = parent.Add(new Node());
        var signal = new Signal();
        owner.After(0.1f, () => log.Add("routine"));
        owner.Tween().Delay(0.1f).Call(() => log.Add("tween"));
        // Registered first, so it destroys the parent, and the owner with it, before the owner's
        // own listener gets its turn.
        signal.Listen(host.Root, parent.Destroy);
        signal.Listen(owner, () => log.Add("listener"));

        signal.Raise();
        // The owner is already destroyed: a routine given to it now does not run, and a child
        // added to it ends destroyed too.
        owner.After(0, () => log.Add("late routine"));
        var late = owner.Add(new Node());
        // Long enough for the delays of 0.1 s to have run out, had they survived.
        host.Advance(1);

        Assert.Empty(log);
        Assert.True(late.IsDestroyed);
    }

    sealed class Spy(string name, List<string> log, Action<Node>? onUpdate = null) : Node(name)
    {
        protected override void OnStart() => log.Add($"{Name} start");

        protected override void OnEnable() => log.Add($"{Name} enable");

        protected override void OnDisable() => log.Add($"{Name} disable");

        protected override void OnDestroy() => log.Add($"{Name} destroy");

        /// <summary>
        /// Logs before it calls back, so the update is on record even when the callback destroys
        /// this node.
        /// </summary>
        protected override void Update(float deltaTime)
        {
            log.Add($"{Name} update");
            onUpdate?.Invoke(this);
        }
    }
}
