using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>An army's leader, rising from the lower edge of a pane.</summary>
sealed class LeaderWindow : RayPane
{
    /// <summary>How much wider than a narrow pane the bust may be, at the cost of its elbows.</summary>
    const float MostOverhang = 1.45f;

    public LeaderWindow(HXPlayerColor army, SKColor ground) : base(ground) => Leader = Add(new ArmyLeader(army));

    public ArmyLeader Leader { get; }

    protected override void ArrangeContent(SKRect area)
    {
        var width = Math.Min(area.Width * MostOverhang, area.Height / ArmyLeader.Tallness);
        var height = width * ArmyLeader.Tallness;
        Leader.Arrange(SKRect.Create(area.MidX - width / 2, area.Bottom - height, width, height));
    }
}
