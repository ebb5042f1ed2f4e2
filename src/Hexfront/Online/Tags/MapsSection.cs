/*
 * Builds a row of fixed-width thumbnails, each a minimap above its name, and hands it to the base
 * class inside a single scroll view.
 */
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Online.Tags;

/// <summary>The maps on which a tag is played, as a strip to scroll along.</summary>
sealed class MapsSection() : HubSection("MAPS", "Icon_Map")
{
    const float PictureSide = 176;

    static readonly TextStyle NameStyle =
        Theme.Caption.Sized(Theme.SmallestText).Centered().In(Theme.Ink) with { LineHeight = 1.1f };

    public void Show(IReadOnlyList<HXMap> maps)
    {
        var strip = new Row(Theme.Gap) { Padding = (0, 0, 0, Theme.Gap) }.Holding(maps.Select(Thumbnail));
        // An empty strip would still count as one entry and keep the notice away, so without maps
        // no row is passed.
        Show(maps.Count == 0 ? [] : [new ScrollView(strip, Axis.Horizontal)], "This tag has no maps.");
    }

    static Column Thumbnail(HXMap map) => new Column(Theme.SmallGap)
    {
        MinimapView.Downloaded(map.MinimapUrl ?? "").Sized(PictureSide),
        new Label(map.Name ?? "", NameStyle),
    }.Wide(PictureSide);
}
