using System.Numerics;
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Frontend.Campaign;

/// <summary>Frames the campaign map in the room that the menu leaves, and lets it be dragged.</summary>
sealed class CampaignCamera : Camera
{
    const float ReturnSeconds = 0.15f;
    const float CreditsRise = 12;

    /// <summary>The canvas units to a tile at which the signs are easily read and the missions easily tapped.</summary>
    const float LegibleTile = 80;

    readonly CampaignMap map;
    readonly Widget window;
    readonly CameraManager input;
    Vector2 home;
    Tween? move;

    /// <param name="map">What to show.</param>
    /// <param name="window">The widget that marks where to show it.</param>
    public CampaignCamera(CampaignMap map, Widget window) : base("MainCamera")
    {
        (this.map, this.window) = (map, window);
        input = Add(new CameraManager(this));
        MakeMain();
    }

    public bool DisableInput { get; set; }

    /// <summary>
    /// Fits the map to its window. Where the window is too low for that, as on an upright phone, it shows the part
    /// with the next mission and leaves the rest to be dragged in.
    /// </summary>
    public void ConfigureCamera()
    {
        WidgetOverlay.Of(Host).LayOut();
        var (area, bounds) = (window.ScreenBounds, map.Bounds);
        var fit = new Vector2(area.Width, area.Height) / bounds.Size;
        var legible = LegibleTile * PixelSize.Height / AppManager.Instance.CanvasSize.Y;
        var pixelsPerTile = Math.Max(Math.Min(fit.X, Math.Max(fit.Y, legible)), 1);
        Size = PixelSize.Height / (2 * pixelsPerTile);

        var overhang = new Vector2(0, Math.Max(bounds.Size.Y - area.Height / pixelsPerTile, 0) / 2);
        var focus = Vector2.Clamp(map.NextSector.Home, bounds.Center - overhang, bounds.Center + overhang);
        home = Position + focus - ScreenToWorld(new Vector2(area.MidX, area.MidY));
        move?.Stop();
        Position = home;
    }

    /// <summary>Puts the map in the middle, for when the menu is away.</summary>
    public void CenterCamera() => MoveTo(home with { X = 0 }, seconds: 0);

    public void IntroCameraMove() => MoveTo(home, ReturnSeconds);

    /// <summary>Rises until only the stars are left.</summary>
    public void RiseAboveMap(float seconds) =>
        MoveTo(new Vector2(0, Math.Max(CreditsRise, map.Bounds.Max.Y + 1 + Size)), seconds);

    // One tap too many at the end of a conversation would otherwise grab the map on its way home.
    protected override void Update(float deltaTime) => input.DisableInput = DisableInput || move is { IsRunning: true };

    void MoveTo(Vector2 target, float seconds)
    {
        move?.Stop();
        if (seconds > 0)
        {
            move = this.Tween().Move(this, target, seconds);
        }
        else
        {
            Position = target;
        }
    }
}
