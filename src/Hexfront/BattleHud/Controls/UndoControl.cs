/*
 * Shows how many commands can be taken back, and takes one back when pressed. A change of turn or
 * of the save goes through Refresh, which decides whether the control is offered, while a change
 * of the undo count repaints it and turns the ring. Paint copies the count into LitBars, which
 * Animate and DrawBars read, so Paint has to run before Animate. A press runs Undo as a timed
 * sequence, with the camera's glitch as the flag that refuses another press meanwhile.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Controls;

/// <summary>The undo key, in a ring of three bars that count the commands that can be taken back.</summary>
public sealed class UndoControl : Widget
{
    const int Bars = 3;
    const float BarGapDegrees = 26;
    /// <summary>
    /// Two bar spans of 120 degrees, so the ring comes to rest with its bars in the same three
    /// places at each count.
    /// </summary>
    const float DegreesPerState = 240;
    const float TurnSeconds = 0.3f;
    const float PulseScale = 1.1f;
    const float GlitchLeadSeconds = 0.1f;
    const float GlitchTailSeconds = 0.3f;

    readonly IBattleRequests view;
    readonly CardButton button;
    readonly Painting bars;
    readonly Icon icon = new("Icon_Undo", 30);
    readonly Label caption = new("UNDO", Theme.Subheading.Sized(24).Centered());
    Tween? turn;

    /// <summary>The player and the day of the turn that is shown, whose commands the bars count.</summary>
    (HXPlayer Player, int Day)? shownTurn;

    public UndoControl(IBattleRequests view)
    {
        this.view = view;
        (Width, Height, Active) = (Dock.KeySide, Dock.KeySide, false);
        bars = new Painting(DrawBars).Sized(54);
        button = Add(new CardButton(Press) { Name = "UndoButton", Color = Theme.Plain.Face })
            .Holding(new Column(4) { new Widget { bars, icon }, caption }.At(Anchor.Center))
            .Padded((0, Theme.SmallGap, 0, Theme.Outline + Slab.Depth));
        Hint = Add(new BobbingArrow().Named("UndoHintArrow"));
        view.State.Turn.Bind(this, ShowTurn);
        view.State.UndoCount.Listen(this, _ =>
        {
            Paint();
            Animate();
        });
        view.State.Save.Listen(this, _ => Refresh());
        view.State.UndoHint.Bind(this, Hint.Show);
    }

    public BobbingArrow Hint { get; }

    public int LitBars { get; private set; }

    public float BarsRotation => bars.Rotation;

    static SKColor Unlit => HXUtility.GetGameColor(GameColor.LightGrey);

    /// <summary>A new turn starts with its bars in their first place.</summary>
    void ShowTurn(TurnFigures? figures)
    {
        if (figures is null)
        {
            return;
        }

        // Figures may change within a turn. Only another player or day puts the ring back, so its
        // rotation survives the other changes.
        if (shownTurn != (figures.Player, figures.Day))
        {
            shownTurn = (figures.Player, figures.Day);
            // The tween must end before the reset, or it would go on writing its own rotation over
            // the 0.
            turn?.Complete();
            bars.Rotation = 0;
        }

        Refresh();
    }

    /// <summary>Offers undo where the match allows it, to a viewer who may give commands.</summary>
    void Refresh()
    {
        // A null Game fails the pattern, so the control stays hidden until there is a match.
        Active = view.AcceptsCommands && view.Game is { FogOfWar: false, UndoMove: true };
        Paint();
    }

    void Paint()
    {
        LitBars = view.State.UndoCount.Value;
        (icon.Tint, caption.Color) =
            LitBars > 0 ? (view.ActivePlayer.Color.Print, Theme.Ink) : (Unlit, Theme.Disabled.Content);
    }

    void Animate()
    {
        // The remainder lies between -180 and 180. From 0 to 1 command, 240 - 0 becomes -120; from
        // 1 to 2, 480 + 120 becomes -120 again. One command fewer gives +120, so undoing turns the
        // ring the other way.
        var shortestWay = (float)Math.IEEERemainder(LitBars * DegreesPerState - bars.Rotation, 360);
        turn?.Stop();
        turn = this.Tween()
            .Rotate(bars, bars.Rotation + shortestWay, TurnSeconds)
            .Join().Scale(button, PulseScale, TurnSeconds / 2)
            .At(TurnSeconds / 2).Scale(button, 1, TurnSeconds / 2);
    }

    void Press()
    {
        // The hint goes at the first press, even when nothing can be undone.
        view.State.UndoHint.Value = false;

        // The glitch lasts for as long as an undo is under way.
        if (view.UndoAvailable && !view.Camera.Glitch.Active)
        {
            Run(Undo());
        }
    }

    IEnumerable<Wait> Undo()
    {
        view.Camera.Glitch.Active = true;
        yield return Wait.Seconds(GlitchLeadSeconds);
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UNIT_JOIN);
        view.UndoGameState();
        yield return Wait.Seconds(GlitchTailSeconds);
        view.Camera.Glitch.Active = false;
    }

    void DrawBars(Painter painter, SKRect ring)
    {
        const float Span = 360f / Bars, Thickness = 6;
        ring.Inflate(-Thickness / 2, -Thickness / 2);
        for (var bar = 0; bar < Bars; bar++)
        {
            var pen = painter.Brush(bar < LitBars ? view.ActivePlayer.Color.Accent : Unlit, Thickness);
            // Angles run clockwise from the right, so -90 is the top. Half a gap on either side
            // centres the gaps: the first bar runs from -77 to 17, and the second starts at 43.
            var start = bar * Span - 90 + BarGapDegrees / 2;
            painter.Canvas.DrawArc(ring, start, Span - BarGapDegrees, useCenter: false, pen);
        }
    }
}
