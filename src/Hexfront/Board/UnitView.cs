using System.Numerics;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>
/// A unit of a match on the board. The model runs ahead of the playback, so the view keeps its own place, health and
/// visibility, which the playback brings up to date.
/// </summary>
public sealed class UnitView : WorldNode
{
    /// <summary>The brightness of a unit that has used its move.</summary>
    public const float SpentBrightness = 0.6f;

    public const string SparkleRig = "units/Sparkle";

    const float DarkenSeconds = 0.3f;

    static readonly Vector2 BubblePosition = new(0.33f, -0.34f);

    readonly IShownMatch match;
    RigNode? sparkle;
    Tween? fade;
    Tween? darken;

    public UnitView(HXUnit unit, HXTileCoordinate tile, IShownMatch match) : base($"Unit_{unit.UnitType}_{unit.Id}")
    {
        (Unit, Health, this.match) = (unit, unit.Health, match);
        Body = Add(new UnitFigure(unit.UnitType, unit.Player.Color, PiecePlacement.PhaseOn(tile))
        {
            RestsFacingLeft = PiecePlacement.StartsOnTheRight(unit.Player.Color, match.Game.TileMap),
        });
        WaterReflection.AddTo(Body, Map);
        Bubble = Add(new AlertBubble { Position = BubblePosition });
        Body.BecameIdle.Listen(this, Settle);
        PlaceAt(tile);
        RefreshCargo();
    }

    public HXUnit Unit { get; private set; }

    public UnitFigure Body { get; }

    public AlertBubble Bubble { get; }

    /// <summary>The tile on which it is shown.</summary>
    public HXTileCoordinate Tile => HXTileMapView.TransformPositionToTileCoordinate(Position);

    /// <summary>The health that it shows.</summary>
    public int Health { get; private set; }

    /// <summary>Whether it is shown, or is fading in.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>False outside the viewer's vision, where a reactor is still <see cref="Visible"/>.</summary>
    public bool InVision { get; set; } = true;

    /// <summary>Holds its visibility from the moment its unloading executes until that is played.</summary>
    public bool DelayRevealForUnload { get; set; }

    /// <summary>Set while its attack waits to be played, so that supplies do not give the outcome away.</summary>
    public bool IsAttacking { get; set; }

    /// <summary>Whether it sparkles, as it does while a power applies to it.</summary>
    public bool SparkleActive
    {
        get => sparkle is not null;
        set
        {
            if (value == SparkleActive)
            {
                return;
            }

            sparkle?.Destroy();
            sparkle = value ? Add(new RigNode(SparkleRig) { SortingLayer = SortingLayers.WorldOver }) : null;
            sparkle?.Player.Play(PieceArt.IdleClip, loop: true).Time = PiecePlacement.PhaseOn(Tile);
        }
    }

    /// <summary>The seconds that its attack takes at the game's speed.</summary>
    public float AttackTime => Body.DurationOf(HXUnitAnimationState.AttackRight) / match.TimeScale;

    /// <summary>The seconds from the start of its death to its explosion, at any game speed.</summary>
    public float DeathTime => Body.DurationOf(HXUnitAnimationState.Death);

    /// <summary>Whether the viewer may be told about it.</summary>
    public bool IsSeen => Visible && InVision;

    HXTileMap Map => match.Game.TileMap;

    /// <summary>Takes on the same unit of another copy of the match.</summary>
    public void Connect(HXUnit unit)
    {
        Unit = unit;
        SetHealthAlert(unit.Health);
    }

    public void PlaceAt(HXTileCoordinate tile)
    {
        Position = Map.UnitPositionOn(tile);
        SetLayer(SortingLayers.World);
    }

    /// <summary>Walks to a neighbouring tile, and keeps its legs going until it is told to do something else.</summary>
    public Tween StepTo(HXTileCoordinate tile, float seconds)
    {
        var end = Map.UnitPositionOn(tile);
        RenderAnimationState(UnitDirections.GetUnitDirection(Position, end).MoveState);
        Body.SortingLayer = SortingLayers.Units;
        return this.Tween().Move(this, end, seconds, Ease.Linear);
    }

    /// <summary>Puts its body on a sorting layer, in the order of its row.</summary>
    public void SetLayer(int sortingLayer) =>
        (Body.SortingLayer, Body.SortingOrder) = (sortingLayer, Map.UnitOrderOn(Tile));

    /// <summary>Acts out a state at the game's speed; see <see cref="UnitFigure.Render"/>.</summary>
    public void RenderAnimationState(HXUnitAnimationState state, bool idleFinish = false, bool faceLeft = false) =>
        Body.Render(state, match.TimeScale, idleFinish, faceLeft);

    /// <summary>Shows whether an APC is aboard.</summary>
    public void RefreshCargo() => Body.ShowsApc = Unit.IsTransportingAPC();

    /// <summary>Shows or hides it with all that hangs on it, and tells whether that changed anything.</summary>
    public bool SetVisibility(bool visible, float fadeSeconds = 0)
    {
        if (DelayRevealForUnload || visible == Visible)
        {
            return false;
        }

        Visible = visible;
        var alpha = visible ? 1 : 0;
        fade?.Stop();
        if (fadeSeconds > 0)
        {
            fade = this.Tween().Fade(this, alpha, fadeSeconds);
        }
        else
        {
            Alpha = alpha;
        }

        if (visible && Body.State is (HXUnitAnimationState.Idle or HXUnitAnimationState.Build))
        {
            Settle();
        }
        else if (visible)
        {
            RenderAnimationState(HXUnitAnimationState.Idle);
        }

        return true;
    }

    /// <summary>
    /// Fades to dark when it has used its move in the viewer's own turn, and otherwise to bright. A match that is over
    /// is nobody's turn, though it stopped in the viewer's, so it darkens nobody.
    /// </summary>
    public void RefreshBrightness()
    {
        if (!Visible || Unit.InTransport)
        {
            return;
        }

        var isSpent = match.IsPlayingLive && match.Game.IsGameActive() && !Unit.HasMove
            && Unit.Player == match.ActivePlayer && Unit.Player == match.Game.CurrentPlayer;
        darken?.Stop();
        darken = this.Tween().Tint(Body, TintOf(isSpent ? SpentBrightness : 1), DarkenSeconds, Ease.Linear);
    }

    /// <summary>Changes the health that it shows. A bubble that is up follows at once.</summary>
    public void SetHealthAlert(int health)
    {
        if (health == Health)
        {
            return;
        }

        Health = health;
        if (Bubble.ActiveAlert != AlertType.None)
        {
            RefreshActiveAlerts(force: true);
        }
    }

    /// <summary>Fills the bubble from the unit's supplies and cargo, if the viewer sees it or it is forced.</summary>
    public void RefreshActiveAlerts(bool force = false)
    {
        if (force || IsSeen)
        {
            Bubble.Show(AlertBubble.AlertsOf(Unit, Health), Health);
        }
    }

    /// <summary>Brings its health and bubble up to the model, unless that would give an attack away.</summary>
    public void RefreshCondition()
    {
        if (!IsAttacking)
        {
            SetHealthAlert(Unit.Health);
        }

        RefreshActiveAlerts();
    }

    public void HideAlerts() => Bubble.Hide();

    /// <summary>Counts its health down point by point, and no further than 0.</summary>
    public IEnumerable<Wait> TickDownHealth(int amount, float secondsPerPoint)
    {
        for (var left = amount; left > 0 && Health > 0; left--)
        {
            Bubble.Show([AlertType.Health], --Health);
            Bubble.Pop();
            yield return Wait.Seconds(secondsPerPoint);
        }

        RefreshActiveAlerts();
    }

    internal static SKColor TintOf(float brightness) => SKColors.Black.MixedWith(SKColors.White, brightness);

    void Settle()
    {
        if (!Visible)
        {
            return;
        }

        RefreshBrightness();
        SetLayer(SortingLayers.World);
    }
}
