/*
 * Drives a running game by chance, one deed for each call of Step. Step draws from a weighted
 * table, runs the deed, lets a little game time pass and returns the deed's description. The
 * helpers for gestures, typing, battle moves and the way home share one Playground and one Random,
 * so an extra draw in any of them shifts what later steps choose.
 */
using Hexfront.App;

namespace Hexfront.Testing.Monkeys;

/// <summary>Chooses one step after another: a gesture, a wait, a change around the game, or a check.</summary>
public sealed class Monkey
{
    readonly Playground ground;
    readonly Random random;
    readonly Hands hands;
    readonly Typist typist;
    readonly Tactician tactician;
    readonly WayHome wayHome;
    readonly (double Weight, Func<string> Deed)[] deeds;

    public Monkey(Playground ground, Random random)
    {
        (this.ground, this.random) = (ground, random);
        hands = new Hands(ground, random, Pressed);
        typist = new Typist(ground, random);
        tactician = new Tactician(ground, hands, random);
        wayHome = new WayHome(ground, hands, random);
        // The helpers must exist by now, because a method group such as hands.Drag binds its
        // object here. The weights are relative and add up to 971.6, so Play gets about two steps
        // in three.
        deeds =
        [
            (640, Play),
            (60, hands.ClickAnywhere),
            (60, hands.Drag),
            (40, hands.TurnWheel),
            (15, hands.Pinch),
            (50, hands.PressKey),
            (40, () => typist.FillInForm() ? "fill in the form" : Play()),
            (10, typist.TypeNonsense),
            (5, hands.Resize),
            (3, hands.Pause),
            (20, Deed("wait", () => ground.Wait(random.Between(0.3f, 2)))),
            (10, Deed("draw", () => ground.Host.DrawUnseen())),
            (0.1, Deed("take a picture", () => ground.Host.Capture().Dispose())),
            (6, Deed("let the rivals act", ground.LetRivalsAct)),
            (1, Deed("get an invitation", ground.SendInvitation)),
            (4, MoveServer),
            (0.5, Deed("restart the game", () => ground.RestartGame())),
            (4, Deed("wait for rest", () => RestCheck.Run(ground))),
            (3, Deed("go home", GoHome)),
        ];
    }

    /// <summary>The kinds of control that it has pressed.</summary>
    public SortedSet<string> Pressed { get; } = [];

    /// <summary>Takes a step, and says what it was.</summary>
    public string Step()
    {
        if (ground.Host.IsQuitting)
        {
            ground.RestartGame();
        }

        var done = random.Weighing(deeds)();
        // A third of the steps add no time, so the next deed can follow with no frame in between.
        ground.Wait(random.OneIn(3) ? 0 : random.Between(0, 0.3f));
        return done;
    }

    /// <exception cref="StuckException">There is no way to the main menu.</exception>
    public void GoHome() => wayHome.Walk();

    static Func<string> Deed(string name, Action action) => () =>
    {
        action();
        return name;
    };

    /// <summary>
    /// A guard that fails falls through to the last arm: in a battle, two draws in three go to the
    /// tactician and the third presses a control.
    /// </summary>
    string Play() => ground.Game.SceneName switch
    {
        SceneNames.Game when ground.Battle is { } battle && !random.OneIn(3) => tactician.Act(battle),
        SceneNames.MapEditor when random.OneIn(3) => hands.ClickAnywhere(),
        SceneNames.Campaign when random.OneIn(3) => hands.ClickAnywhere(),
        _ => hands.PressControl(),
    };

    /// <summary>The server is away for about a fifth of the time.</summary>
    string MoveServer()
    {
        // A server that is down comes back for certain, and one that is up goes down one time in
        // five.
        ground.SetServerUp(!ground.IsServerUp || !random.OneIn(5));
        return ground.IsServerUp ? "server up" : "server down";
    }
}
