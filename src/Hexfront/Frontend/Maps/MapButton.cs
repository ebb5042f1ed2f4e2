/*
 * Shows a map as one row: picture, title over byline, flags over dimensions, and a star that
 * starts hidden. The row is built once from the record, and only the title's colour changes later,
 * following the pointer in Update. Map lets the owner of a list get back from an entry to its
 * record.
 */
using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>A map as an entry of a list. It is named after the map's id.</summary>
public sealed class MapButton : CardButton
{
    /// <summary>
    /// A map without an id keeps the name the widget already had. The bottom padding adds the
    /// slab's depth, so the content stays centred on the face.
    /// </summary>
    public MapButton(HXMap map, Action? clicked = null) : base(clicked)
    {
        (Map, Name, Padding) = (map, map.Id ?? Name, (12, 12, 24, 12 + Slab.Depth));
        var isCompact = AppManager.Instance.IsMobilePlatform;
        Title = new Label(map.Title, Theme.Subheading.Sized(isCompact ? 34 : 40));
        Add(new Row(isCompact ? Theme.Gap : 24)
        {
            new MinimapView(map).Sized(isCompact ? 136 : 184, isCompact ? 104 : 132),
            new Column(4)
            {
                Title,
                new Label(map.Byline, Theme.Caption with { Wrap = false }),
            }.At(Anchor.Across).Growing(),
            new Column(4)
            {
                map.Flags(isCompact ? 40 : 48).At(Anchor.Right),
                new Label(map.Dimensions, Theme.Subheading.Sized(28).Right().In(Theme.MutedInk)),
            }.At(Anchor.Center),
            FavoriteToggle,
        });
    }

    public HXMap Map { get; }
    public Label Title { get; }

    /// <summary>Hidden until it is made active.</summary>
    public FavoriteToggle FavoriteToggle { get; } = new() { Active = false };

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        Title.Color = IsHovered ? Theme.Violet : Theme.Ink;
    }
}
