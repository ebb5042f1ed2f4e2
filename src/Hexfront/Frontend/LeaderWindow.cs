namespace Hexfront.Frontend;

/// <summary>An army's leader before turning rays, rising from the lower edge of a coloured pane.</summary>
sealed class LeaderWindow : Widget
{
    const float RayReach = 130;

    readonly SKColor ground;

    public LeaderWindow(HXPlayerColor army, SKColor ground)
    {
        (this.ground, Clips, Radius) = (ground, true, Theme.Radius);
        Leader = Add(new ArmyLeader(army));
    }

    public ArmyLeader Leader { get; }

    // The pane takes the room that it is given, and asks for none.
    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Zero;

    protected override void ArrangeContent(SKRect area)
    {
        var height = Math.Min(area.Height, area.Width * ArmyLeader.Tallness);
        Leader.Arrange(area with { Top = area.Bottom - height });
    }

    protected override void Draw(Painter painter)
    {
        painter.Box(Rect, ground);
        painter.DrawRays(Host, Size / 2, Math.Max(Size.X, Size.Y) / 2 / RayReach);
    }
}
