/*
 * Turns random draws into pointer, finger, key, wheel and window input on the playground's host,
 * and returns a short text of what was done. PressControl picks a control and hands it to Press,
 * which notes its kind in the shared set and ends in Tap or a drag; with nothing in reach it falls
 * back to ClickAnywhere. Every choice comes from the one Random passed in, so adding, removing or
 * reordering a draw changes all later gestures of the same seed.
 */
using System.Numerics;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.Intro;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Testing.Monkeys;

/// <summary>The gestures that a monkey makes in any scene. Each says what it did.</summary>
sealed class Hands(Playground ground, Random random, ISet<string> pressed)
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    static readonly SKSizeI[] Screens =
    [
        new(1920, 1080), new(1280, 720), new(1080, 1920), new(800, 600), new(900, 900), new(2560, 1080), new(750, 1334),
    ];

    /// <summary>A window can be made absurdly small, and has no area while it is minimised.</summary>
    static readonly SKSizeI[] Slivers = [new(0, 0), new(1, 1), new(1920, 3), new(2, 700)];

    HeadlessHost Host => ground.Host;

    /// <summary>Presses a control, more readily one that leads on than one that leads back.</summary>
    public string PressControl()
    {
        // The draw is first among kinds, then evenly within the chosen kind, so a list of twenty
        // like buttons weighs no more than a single one. The first control's appeal stands for its
        // whole kind.
        var kinds = Host.ControlsInReach().GroupBy(control => control.Kind)
            .Select(kind => (Appeal(kind.First()), kind.ToList()))
            .ToList();
        return kinds.Count == 0 ? ClickAnywhere() : Press(random.Among(random.Weighing(kinds)));
    }

    public string Press(Control control)
    {
        // Built before the gesture, since the press may move or remove the control.
        var path = $"{control.Parent?.Parent?.Name}/{control.Kind} at {control.ScreenCenter:0}";
        pressed.Add(control.Kind);
        if (control is CartView && Host.Live<Motherboard>() is [var board])
        {
            Host.Drag(control.ScreenCenter, board.Slot.ScreenCenter, frames: 3);
        }
        else
        {
            Tap(control.ScreenCenter, times: random.OneIn(6) ? 2 : 1);
        }

        return $"press {path}";
    }

    public void Tap(Vector2 point, int times = 1)
    {
        for (; times > 0; times--)
        {
            // Drawn afresh for each tap, so a double press may mix touch and mouse.
            if (random.OneIn(8))
            {
                Host.Finger(0, point, TouchPhase.Began);
                Host.Finger(0, point, TouchPhase.Ended);
            }
            else
            {
                Host.Click(point);
            }
        }
    }

    public string ClickAnywhere()
    {
        var point = Host.AnyPoint(random);
        Host.Click(point, random.OneIn(4) ? PointerButton.Secondary : PointerButton.Primary);
        return $"click {point}";
    }

    /// <summary>Now and then the button stays down, so that the next step falls in the middle of a drag.</summary>
    public string Drag()
    {
        var from = Host.AnyPoint(random);
        Host.Press(from);
        for (var moves = random.Next(4); moves > 0; moves--)
        {
            // One move in ten is scaled by -2 to 2, which can leave the window: (400, 300) times
            // -1.5 is (-600, -450).
            Host.MovePointer(Host.AnyPoint(random) * (random.OneIn(10) ? random.Between(-2, 2) : 1));
        }

        if (random.OneIn(4))
        {
            ground.Wait(0.4f);
        }

        if (!random.OneIn(8))
        {
            Host.Release();
        }

        return $"drag from {from}";
    }

    public string TurnWheel()
    {
        // The upper bound is exclusive, so this gives -12 to 8.
        Host.Scroll(Host.AnyPoint(random), random.Next(-12, 9));
        return "wheel";
    }

    public string Pinch()
    {
        // Picks which finger, 0 or 1, goes first in each phase; 1 - first is the other.
        var first = random.Next(2);
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended])
        {
            Host.Finger(first, Host.AnyPoint(random), phase);
            Host.Finger(1 - first, Host.AnyPoint(random), phase);
        }

        return "pinch";
    }

    public string PressKey()
    {
        var key = random.Among(Keys);
        var modifiers = random.OneIn(3) ? random.Among(KeyModifiers.Control, KeyModifiers.Shift) : KeyModifiers.None;
        Host.PressKey(key, modifiers);
        return $"key {modifiers} {key}";
    }

    public string Resize()
    {
        if (random.OneIn(4))
        {
            var sliver = random.Among(Slivers);
            Host.Resize(sliver.Width, sliver.Height);
            ground.Wait(0.2f);
        }

        // Follows any sliver, so the gesture ends at a usable size.
        var screen = random.Among(Screens);
        var notch = random.OneIn(4) ? SKRectI.Inflate(SKRectI.Create(screen), -40, -20) : (SKRectI?)null;
        Host.Resize(screen.Width, screen.Height, notch);
        Host.Step();
        return $"resize to {screen}";
    }

    public string Pause()
    {
        Host.SetPaused(true);
        ground.Wait(random.Between(0, 1));
        Host.SetPaused(false);
        return "pause";
    }

    /// <summary>
    /// The first matching arm wins, so a toggle that leads back weighs 0.25, not 0.4.
    /// </summary>
    static double Appeal(Control control) => control switch
    {
        { LeadsBack: true } => 0.25,
        { LeadsOn: true } => 3,
        ScrollView or Toggle or TextField or { Name: "MapEditorButton" } => 0.4,
        _ => 1,
    };
}
