/*
 * Shows one or two fact cards for a tapped tile on the half of the screen away from it. HudLayout
 * calls Show when the battle state's facts are set and clears Active when they are null. Each Show
 * throws away the old cards and builds new ones, the unit's first if there is a unit.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Facts;

/// <summary>Pops up the facts of a tile and of the unit on it, in the other half of the screen.</summary>
public sealed class UnitTerrainInfo : Row
{
    const float PopSeconds = 0.25f;
    const float CardWidth = 632;

    readonly IBattleRequests view;

    public UnitTerrainInfo(IBattleRequests view) : base(Theme.Gap)
    {
        this.view = view;

        // The next tap closes it, wherever that lands.
        (Active, Interactive, Margin) = (false, false, HudMetrics.Edge);
        this.TurningInPortrait();
    }

    public void Show(HXUnit? unit, HXStructure? structure, HXTile? tile)
    {
        var terrain = new TerrainFacts(tile, structure, view.TileMap.TileSetType);
        DestroyChildren();
        if (unit is not null)
        {
            Add(CardOf(new UnitFacts(unit.UnitType, unit.Player.Color)));
        }

        Add(CardOf(terrain));

        // A tile at 700 on a screen 1000 high is below the middle, so the cards go to the top. Off
        // the map the pointer's height stands in. HudLayout reads Active and Anchor to hide the
        // bar or dock on the same side.
        var y = tile is null ? Host.Input.PointerPosition.Y : view.ScreenBoundsOf(tile.TileCoordinate).MidY;
        (Active, Anchor, Scale) = (true, y > Host.ScreenSize.Height / 2f ? Anchor.Top : Anchor.Bottom, 0);
        // Show has just set the scale to 0, so the cards grow from nothing.
        this.Tween().Scale(this, 1, PopSeconds, Ease.OutBack);
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_MENU_SLIDE_IN);
        if (tile is not null)
        {
            view.KeepInSight(tile.TileCoordinate, this);
        }
    }

    static Card CardOf(Widget facts) => new Card { facts }.Padded((20, 20, 20, 20 + Slab.Depth)).Wide(CardWidth);
}
