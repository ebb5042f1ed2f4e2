using System.Numerics;

namespace Hexfront.Board;

/// <summary>What a unit's bubble can tell.</summary>
public enum AlertType { None, Health, Gas, Ammo, Transport }

/// <summary>The bubble at a unit's foot. With several alerts it fades from one to the next in turn.</summary>
public sealed class AlertBubble : SpriteNode
{
    public const string BubbleSprite = "Alert_Bubble";

    const float CycleSeconds = 4.5f;
    const float FadeSeconds = 0.8f;
    const float PopScale = 1.35f;
    const float PopSeconds = 0.18f;
    const int LowGas = 15;

    readonly SpriteAtlas atlas;
    readonly SpriteNode leaving;
    readonly SpriteNode arriving;
    Sprite[] icons = [];
    float elapsed;
    Tween? pop;

    public AlertBubble() : base(name: nameof(AlertBubble))
    {
        atlas = Host.Art.Atlas(PieceArt.CommonAtlas);
        Sprite = atlas[BubbleSprite];
        SortingLayer = SortingLayers.WorldOver;
        leaving = Add(new SpriteNode { SortingLayer = SortingLayer });
        arriving = Add(new SpriteNode { SortingLayer = SortingLayer });
        Hide();
    }

    /// <summary>The alerts that it shows, in their order.</summary>
    public IReadOnlyList<AlertType> ActiveAlerts { get; private set; } = [];

    /// <summary>The alert whose icon is up, or is fading in.</summary>
    public AlertType ActiveAlert => icons.Length == 0 ? AlertType.None : ActiveAlerts[Turn % icons.Length];

    int Turn => (int)(elapsed / CycleSeconds);

    /// <summary>The alerts that a unit calls for while it is shown with a health.</summary>
    public static IEnumerable<AlertType> AlertsOf(HXUnit unit, int health)
    {
        if (health < HXUnit.FullHealth)
        {
            yield return AlertType.Health;
        }

        if (unit.Gas < LowGas && HXRules.IsUnitTypePlayerControlled(unit.UnitType))
        {
            yield return AlertType.Gas;
        }

        if (unit.HasLowAmmo())
        {
            yield return AlertType.Ammo;
        }

        if (unit.IsTransportingUnit())
        {
            yield return AlertType.Transport;
        }
    }

    /// <summary>The name of an alert's icon in <see cref="PieceArt.CommonAtlas"/>.</summary>
    public static string IconOf(AlertType alert, int health) =>
        alert == AlertType.Health ? $"Alert_Health{health}" : $"Alert_{alert}";

    /// <summary>Starts over with the first of some alerts. With none it disappears.</summary>
    public void Show(IEnumerable<AlertType> alerts, int health)
    {
        ActiveAlerts = [.. alerts];
        icons = [.. ActiveAlerts.Select(alert => atlas[IconOf(alert, health)])];
        (elapsed, Alpha) = (0, icons.Length > 0 ? 1 : 0);
        ShowIcons();
    }

    public void Hide() => Show([], HXUnit.FullHealth);

    /// <summary>Swells for a moment, to draw the eye to a change.</summary>
    public void Pop()
    {
        pop?.Stop();
        Scale = new Vector2(PopScale);
        pop = this.Tween().Scale(this, 1, PopSeconds);
    }

    protected override void Update(float deltaTime)
    {
        if (icons.Length < 2)
        {
            return;
        }

        elapsed += deltaTime;
        ShowIcons();
    }

    void ShowIcons()
    {
        if (icons.Length == 0)
        {
            return;
        }

        var arrived = Turn == 0 ? 1 : Math.Min(1, (elapsed - Turn * CycleSeconds) / FadeSeconds);
        (arriving.Sprite, arriving.Alpha) = (icons[Turn % icons.Length], arrived);
        (leaving.Sprite, leaving.Alpha) = (icons[(Turn + icons.Length - 1) % icons.Length], 1 - arrived);
    }
}
