using System.Numerics;
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Maps;

/// <summary>A map's picture on a dark ground, or an icon while there is none. Give it a size or stretch it.</summary>
public sealed class MinimapView : Widget
{
    const float FadeSeconds = 0.2f;

    readonly Icon placeholder = new("Icon_Map", 64, Theme.Slate) { Anchor = Anchor.Center };
    Action? fetch;
    float shown = 1;

    /// <summary>Shows the built-in, published or stored picture, by where the map comes from.</summary>
    public MinimapView(HXMap map) : this()
    {
        Proportions = map is { Width: > 0, Height: > 0 } ? new Vector2(map.Width, map.Height) : Vector2.One;
        fetch = map switch
        {
            { MapCategory: MapCategory.Classic } => () => ShowBuiltIn(map.Id ?? ""),
            { MapCategory: MapCategory.Community, MinimapUrl: { Length: > 0 } url } => () => Download(url),
            _ => () => ShowStored(map.Id ?? ""),
        };
    }

    MinimapView()
    {
        (Radius, Padding) = (12, Theme.SmallGap);
        Add(placeholder);
    }

    /// <summary>Null until the view has first been drawn, so that a long list fetches only what is seen.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>The shape of the map in its square picture, which is enlarged until the map fills the view.</summary>
    Vector2 Proportions { get; } = Vector2.One;

    public static MinimapView Downloaded(string url) =>
        new MinimapView().With(view => view.fetch = () => view.Download(url));

    public static MinimapView BuiltIn(string mapId) => BuiltInMaps.ShelfOf(mapId) is { } shelf
        ? new MinimapView(shelf.Record(mapId) with { MapCategory = MapCategory.Classic })
        : new MinimapView();

    public static MinimapView Stored(string mapId) =>
        new MinimapView().With(view => view.fetch = () => view.ShowStored(mapId));

    protected override void Draw(Painter painter)
    {
        Interlocked.Exchange(ref fetch, null)?.Invoke();
        painter.Box(Rect, Theme.SpaceLight, Radius);
        placeholder.Opacity = Picture is null ? 1 : 0;
        if (Picture is null)
        {
            return;
        }

        var room = (Size - Padding.Total) / Proportions;
        var side = Math.Min(room.X, room.Y) * Math.Max(Proportions.X, Proportions.Y);
        painter.Clip(Rect);
        painter.Fade(shown);
        painter.Sprite(Picture, SKRect.Create(Rect.MidX - side / 2, Rect.MidY - side / 2, side, side));
    }

    void ShowBuiltIn(string mapId) => Picture = SpriteAtlasManager.Instance.GetBuiltInMinimap(mapId);

    void ShowStored(string mapId)
    {
        Picture = SpriteAtlasManager.LoadMinimapSprite(mapId);
        if (Picture is not null)
        {
            Own(Picture.Page);
        }
    }

    void Download(string url) => BCConfig.Instance.DownloadMinimap(
        url,
        image =>
        {
            (Picture, shown) = (Sprite.Of(url, Own(image)), 0);
            this.Tween().Over(FadeSeconds, t => shown = t);
        },
        owner: this);
}
