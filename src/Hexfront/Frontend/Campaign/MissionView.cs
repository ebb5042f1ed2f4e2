using System.Numerics;
using Hexfront.App;
using Hexfront.Frontend.Missions;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Campaign;

/// <summary>A mission's place on its island: a bare pad, with a medal on it once the campaign has passed by.</summary>
public sealed class MissionView : WorldNode
{
    const float MedalScale = 0.78f;
    const float MedalBumpDelay = 0.5f;

    static readonly WorldRect Area = new(new Vector2(-0.45f, -0.35f), new Vector2(0.45f, 0.7f));

    readonly SpriteNode pad;
    readonly WorldNode mount = new() { Position = new(0, 0.24f) };
    readonly SpriteNode icon = new() { SortingOrder = MapOrder.Marker, Scale = new(MedalScale) };
    readonly ClickHandler clicks;

    public MissionView()
    {
        pad = Add(new SpriteNode(Host.Art.Atlas("story")["MissionPad"]) { SortingOrder = MapOrder.Pad });
        Add(mount).Add(icon);
        clicks = Add(new ClickHandler(Area));
    }

    public HXMission? Mission { get; set; }

    /// <summary>Raised only once the campaign has reached this place.</summary>
    public Signal Clicked => clicks.PointerClickEvent;

    /// <summary>The name of the medal's sprite, if one is shown.</summary>
    public string? Medal => icon.Active ? icon.Sprite?.Name : null;

    public SKColor PadTint { get => pad.Tint; set => pad.Tint = value; }

    /// <param name="isReached">Whether it can be chosen.</param>
    /// <param name="isNext">Whether the pointer stands here. Its medal then shows only at the campaign's end.</param>
    public void Show(bool isReached, bool isNext)
    {
        clicks.Active = isReached;
        icon.Active = isReached && (!isNext || Mission is { IsWon: true });
        SetMissionMedal(animate: false);
    }

    public void SetMissionMedal(bool animate)
    {
        var medal = Mission?.GetMissionMedal() ?? MissionMedal.Bronze;
        icon.Sprite = SpriteAtlasManager.Instance.UISprites[medal.PlainSpriteName];
        if (animate)
        {
            mount.Bump(MedalBumpDelay);
        }
    }
}
