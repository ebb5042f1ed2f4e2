/*
 * Fills a card with a map's picture on one side and a column of facts on the other. Both SetMap
 * methods end in the longer one, which replaces the whole content, so a view can be given another
 * map at any time. Sizes are chosen then, by whether the platform is mobile.
 */
using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>A map's picture beside its name, its armies and all that there is to capture on it.</summary>
public sealed class LargeMapView : Card
{
    /// <summary>
    /// Caps the height of the facts column, which would otherwise stretch with a tall card.
    /// </summary>
    const float TallestFacts = 400;

    public LargeMapView() => Padding = (Theme.Gap, Theme.Gap, 24, Theme.Gap + Slab.Depth);

    /// <summary>
    /// Version 0 prints as nothing, while version 3 prints as v3.
    /// </summary>
    public void SetMap(HXMap map) => SetMap(map, map.DesignerLine, map.Version == 0 ? "" : $"v{map.Version}");

    public void SetMap(HXMap map, string designer, string version)
    {
        var isCompact = AppManager.Instance.IsMobilePlatform;
        var caption = Theme.Caption with { Wrap = false };
        Content = new Row(24)
        {
            new MinimapView(map).Growing(),
            new Column(Theme.SmallGap)
            {
                new Column
                {
                    new Label(map.Title, Theme.Subheading.Sized(isCompact ? 36 : 48)),
                    new Row(Theme.Gap) { new Label(designer, caption).Growing(), new Label(version, caption) },
                },
                new Row
                {
                    map.Flags(isCompact ? 40 : 48).Growing(),
                    new Label(map.Dimensions, Theme.Subheading.In(Theme.MutedInk)),
                },
                new Grid(3, Theme.SmallGap).Holding(map.Holdings(isCompact)),
            }.With(facts => facts.Justify = Align.Stretch).AtMost(height: TallestFacts).Growing(),
        };
    }
}
