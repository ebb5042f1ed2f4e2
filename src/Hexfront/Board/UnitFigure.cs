using System.Numerics;

using static Hexfront.Board.HXUnitAnimationState;

namespace Hexfront.Board;

/// <summary>A unit's body in an army's colour, which acts out animation states. It knows of no match.</summary>
public sealed class UnitFigure : RigNode
{
    const float TurnSeconds = 0.1f;
    const string CargoPart = "load";
    const string CargoSprite = "Carrier_Cargo";

    /// <summary>Idle loops run this much faster or slower at most, so that an army does not bob in step.</summary>
    const float PaceSpread = 0.12f;

    readonly float idlePace;
    bool idlesFacingLeft;
    Tween? turn;

    /// <param name="type">The unit to show.</param>
    /// <param name="color">The army that it belongs to.</param>
    /// <param name="phase">A share from 0 to 1 that sets its idling apart from its neighbours'.</param>
    public UnitFigure(HXUnitType type, HXPlayerColor color, float phase = 0.5f)
        : base(PieceArt.RigOf(type), PieceArt.SkinOf(color))
    {
        UnitType = type;
        idlePace = float.Lerp(1 - PaceSpread, 1 + PaceSpread, phase);
        SortingLayer = SortingLayers.World;
        Player.Started += OnClipStarted;
        Render(Idle);
    }

    public HXUnitType UnitType { get; }

    /// <summary>What it is doing now; it turns to <see cref="Idle"/> by itself when an action has played.</summary>
    public HXUnitAnimationState State { get; private set; }

    public bool FacesLeft { get; private set; }

    /// <summary>Turns it to the left at once, and again whenever it comes to rest.</summary>
    public bool RestsFacingLeft
    {
        get;
        init => (field, FacesLeft, Scale) = (value, value, new Vector2(value ? -1 : 1, 1));
    }

    public Signal BecameIdle { get; } = new();

    /// <summary>Whether an APC hangs beneath it. Only a carrier can show one.</summary>
    public bool ShowsApc
    {
        get;
        set
        {
            if (UnitType != HXUnitType.Carrier)
            {
                return;
            }

            field = value;
            Player.Pose.ReplaceSprite(CargoPart, value ? CargoSprite : null);
        }
    }

    /// <summary>The seconds of a state's clip at normal speed; 0 where it has none, as for a reactor's death.</summary>
    public float DurationOf(HXUnitAnimationState state) => ClipOf(state)?.Duration ?? 0;

    /// <summary>Starts to act out a state, unless it has no clip for it.</summary>
    /// <param name="state">What to do.</param>
    /// <param name="speed">The game speed, which hastens all but idling, walking and saluting.</param>
    /// <param name="idleFinish">Whether an attack returns to idling. Otherwise it holds its last pose.</param>
    /// <param name="faceLeft">Whether it takes a hit and idles facing left.</param>
    public void Render(HXUnitAnimationState state, float speed = 1, bool idleFinish = false, bool faceLeft = false)
    {
        var walks = state is MoveLeft or MoveRight or MoveUp or MoveDown;
        if (ClipOf(state) is not { } clip || (walks && state == State))
        {
            return;
        }

        (State, idlesFacingLeft) = (state, faceLeft);
        Face(state switch
        {
            MoveLeft or AttackLeft => true,
            MoveRight or AttackRight => false,
            _ => faceLeft || FacesLeft,
        });

        if (state == Idle)
        {
            Player.Play(clip.Name, loop: true, idlePace);
            return;
        }

        Player.Play(clip.Name, loop: walks, walks || state == Capture ? 1 : speed);
        var attacks = state is AttackLeft or AttackRight or AttackUp or AttackDown;
        if (state is Build or Join or Defend or Capture || (attacks && idleFinish))
        {
            Player.Queue(PieceArt.IdleClip, loop: true, speed: idlePace);
        }
    }

    /// <summary>Adds an upside-down twin one tile below, for the water's camera. The twin copies every clip.</summary>
    public RigNode AddReflection()
    {
        var twin = Add(new RigNode(Player.Rig.Name, Skin)
        {
            Name = "Reflection",
            Layer = RenderLayers.Reflection,
            Position = -Vector2.UnitY,
            Scale = new Vector2(1, -1),
        });

        void Follow(ClipRun run) => twin.Player.Play(run.Clip.Name, run.Loop, run.Speed).Time = run.Time;
        Follow(Player.Current!);
        Player.Started += Follow;
        return twin;
    }

    Clip? ClipOf(HXUnitAnimationState state) =>
        PieceArt.ClipOf(state) is { } name ? Player.Rig.Clips.GetValueOrDefault(name) : null;

    void OnClipStarted(ClipRun run)
    {
        if (run.Clip.Name != PieceArt.IdleClip)
        {
            return;
        }

        State = Idle;
        Face(idlesFacingLeft || RestsFacingLeft);
        BecameIdle.Raise();
    }

    void Face(bool left)
    {
        if (left == FacesLeft)
        {
            return;
        }

        FacesLeft = left;
        turn?.Stop();
        turn = this.Tween().Scale(this, new Vector2(left ? -1 : 1, 1), TurnSeconds);
    }
}
