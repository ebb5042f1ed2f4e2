/*
 * Builds the facts card for one map tile: a heading with a portrait, title, defence shields and
 * description, above a row of movement costs. The constructor settles which terrain to show and
 * then hands the drawing to Portrait and the costs to Cost, one call for each unit in Travellers.
 * A null tile means a spot off the map, and each part has its own fallback for it. UnitTerrainInfo
 * makes a new instance for each pop-up, so nothing here follows later changes to the tile.
 */
using Hexfront.BattleHud.Common;
using Hexfront.Board;
using Hexfront.Ui;
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.BattleHud.Facts;

/// <summary>A tile's terrain or structure, its defence, and what it costs each class of units to enter.</summary>
public sealed class TerrainFacts : Column
{
    /// <summary>
    /// The defence shown off the map, where there is no terrain type to look up.
    /// </summary>
    const int SpaceArmor = -3;

    /// <summary>The unit whose costs stand for each class.</summary>
    static readonly HXUnitType[] Travellers = [HXUnitType.LightInfantry, HXUnitType.LightMech, HXUnitType.Gunship];

    /// <param name="tile">Null off the map.</param>
    /// <param name="structure">What stands on the tile, if anything.</param>
    /// <param name="tileSet">The look of the map.</param>
    public TerrainFacts(HXTile? tile, HXStructure? structure, HXTileSetType tileSet) : base(Theme.SmallGap)
    {
        // A shore tile is shown as Shore in the portrait, title and description, unless it is
        // Cloud or WallTile, which keep their own look. The armour and the costs below still go by
        // the tile's own TerrainType.
        HXTerrainType? shown = tile is { IsShoreTile: true, TerrainType: not (Cloud or WallTile) }
            ? Shore
            : tile?.TerrainType;
        var armor = tile is null ? SpaceArmor : HXRules.GetArmorForTerrainType(tile.TerrainType);
        // A structure's name wins over the terrain's, while the description further down stays
        // that of the terrain.
        var title = (structure?.StructureType.ToString() ?? shown?.ToString() ?? "Space").ToUpperInvariant();

        Add(new FactsHeading(
            Portrait(shown, structure, tileSet),
            title,
            new Shields(40, GameColor.LightGrey).Show(armor),
            shown is { } terrain ? HXUtility.GetTerrainTypeDescription(terrain) : "The great unknown.")
        { Height = null, Grow = 1 });
        Add(new Divider("MOVEMENT COST"));
        Add(new Row(6).Holding(Travellers.Select(type => Cost(tile, type))));
    }

    static StatTile Cost(HXTile? tile, HXUnitType type)
    {
        var unitClass = HXRules.GetClassForUnitType(type);
        // Starts as the red "none" reading and turns into a number in ink if the unit may enter,
        // so off the map each class stays red.
        var cost = new Readout($"Minimap_{unitClass}", 34, Theme.MutedInk, Readout.None).In(Theme.Red);
        if (tile is not null && HXRules.CanUnitTypeOccupyTerrainType(type, tile.TerrainType))
        {
            cost.In(Theme.Ink).Text = $"{HXRules.TerrainTypeMovementCostForUnit(tile.TerrainType, type)}";
        }

        return new StatTile($"{unitClass}".ToUpperInvariant(), cost);
    }

    Widget Portrait(HXTerrainType? terrain, HXStructure? structure, HXTileSetType tileSet)
    {
        const float Side = FactsHeading.PictureSide;
        // Rounded up to whole pixels, so the render is not smaller than its place on screen: 150.5
        // becomes 151.
        var pixels = (int)Math.Ceiling(Side * Overlay.PixelsPerUnit);
        var ground = terrain is { } type
            ? Sprite.Of("Terrain", Own(TerrainPortrait.Render(Host.Art, tileSet, type, pixels)))
            : HXPlayerColor.Neutral.HudSprite("Info_Space");
        var portrait = new Widget
        {
            new Image(ground) { Radius = Theme.Radius, Margin = 1 },
            new Painting((painter, rect) => painter.Frame(rect, Theme.Ink, Theme.Outline, Theme.Radius)),
        }.Sized(Side);
        // The structure is laid over the ground picture, in its owner's colour.
        if (structure is not null)
        {
            portrait.Add(PiecePortrait.Of(structure.StructureType, structure.Player.Color).Margined(Theme.Outline));
        }

        return portrait;
    }
}
