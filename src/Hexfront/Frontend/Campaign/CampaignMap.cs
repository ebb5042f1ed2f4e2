/*
 * Builds the islands, the trail and the markers, and shows progress from a single number,
 * trail.Reached. The constructor pairs missions with places in order, then SetMissionProgressionTo
 * clamps that number and passes it on to the views, sectors and pointer. NextMissionIndex,
 * NextMissionView and NextSector are all derived from it. Indicate is separate: it moves the
 * cursor and the highlight to a chosen mission and leaves progress alone.
 */
using Hexfront.Model.Records;

namespace Hexfront.Frontend.Campaign;

/// <summary>The five islands and the way across them, showing how far the campaign has come.</summary>
public sealed class CampaignMap : WorldNode
{
    const float PointerDelay = 0.5f;
    const float PulseScale = 1.1f;
    const float PulseSeconds = 0.5f;

    readonly Trail trail;
    readonly MissionPointer pointer;
    readonly SpriteNode cursor;

    /// <param name="missions">In the campaign's order. Any beyond the last place are not shown.</param>
    public CampaignMap(IReadOnlyList<HXMission> missions)
    {
        Sectors = [.. SectorPlan.All.Select(plan => Add(new Sector(plan)))];
        MissionViews = [.. Sectors.SelectMany(sector => sector.MissionViews)];
        trail = Add(new Trail(Sectors));
        pointer = Add(new MissionPointer());
        cursor = Add(new SpriteNode(Host.Art.Atlas("story")["MissionCursor"]) { SortingOrder = MapOrder.Cursor });
        this.Tween().Scale(cursor, PulseScale, PulseSeconds).Scale(cursor, 1, PulseSeconds).Loop();

        // Zip stops at the shorter list, so with fewer missions than places the last views are
        // given none.
        foreach (var (view, mission) in MissionViews.Zip(missions))
        {
            view.Mission = mission;
        }

        // The last unlocked mission counts, even if an earlier one is locked. FindLastIndex
        // returns -1 when none is unlocked, and Max turns that into the first place.
        var lastUnlocked = MissionViews.ToList().FindLastIndex(view => view.Mission is { Unlocked: true });
        SetMissionProgressionTo(Math.Max(lastUnlocked, 0), animate: false);
    }

    public IReadOnlyList<Sector> Sectors { get; }

    public IReadOnlyList<MissionView> MissionViews { get; }

    public int NextMissionIndex => trail.Reached;

    public MissionView NextMissionView => MissionViews[NextMissionIndex];

    /// <summary>
    /// Whole-number division, which holds only while each sector has exactly Sector.Missions
    /// places.
    /// </summary>
    public Sector NextSector => Sectors[NextMissionIndex / Sector.Missions];

    /// <summary>All that the islands cover.</summary>
    public WorldRect Bounds => Sectors
        .Select(sector => new WorldRect(Sector.Extent.Min + sector.Home, Sector.Extent.Max + sector.Home))
        .Aggregate((all, one) => all.Including(one));

    public void Arrange(bool landscape)
    {
        foreach (var sector in Sectors)
        {
            sector.Moor(landscape);
        }
    }

    public void SetMissionProgressionTo(int nextIndex, bool animate)
    {
        trail.Reached = Math.Clamp(nextIndex, 0, MissionViews.Count - 1);
        foreach (var (index, view) in MissionViews.Index())
        {
            view.Show(isReached: index <= NextMissionIndex, isNext: index == NextMissionIndex);
        }

        foreach (var (index, sector) in Sectors.Index())
        {
            // A sector opens when progress reaches its first mission; the third one, index 2,
            // needs 2 * Sector.Missions.
            sector.Show(unlocked: NextMissionIndex >= index * Sector.Missions, animate);
        }

        pointer.Active = false;
        if (animate)
        {
            // NextMissionView is read when the delay ends, so the pointer goes to whatever mission
            // is next by then.
            After(PointerDelay, () => pointer.MoveTo(NextMissionView));
        }
        else
        {
            pointer.MoveTo(NextMissionView);
        }
    }

    /// <summary>Rings a mission and lights up its sector.</summary>
    public void Indicate(MissionView view)
    {
        view.Add(cursor);
        view.Bump();
        foreach (var sector in Sectors)
        {
            sector.SetHighlighted(sector.MissionViews.Contains(view));
        }
    }
}
