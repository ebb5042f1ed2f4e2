/*
 * Builds the intel screen's map card: a minimap picture beside or above the map's name, size,
 * armies and counts of structures and reactors. The constructor picks sizes for desktop or smaller
 * devices, Facts and MinimapOf make the two parts, and a Responsive callback shares out the room
 * between them by orientation. Everything is read from the game once, so IntelScreen builds a new
 * card for each visit.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.BattleHud.Common;
using Hexfront.Board;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Intel;

/// <summary>The map as it stands now, with its name, its size, its armies and what there is on it to win.</summary>
public sealed class IntelMapCard : Card
{
    static readonly HXStructureType[] Counted =
    [
        HXStructureType.Village, HXStructureType.City, HXStructureType.Vault, HXStructureType.Factory,
        HXStructureType.Airport,
    ];

    /// <summary>
    /// Facts and Count scale their text and icons from this, so the constructor sets it before it
    /// calls Facts.
    /// </summary>
    readonly float textSize;

    public IntelMapCard(HXGame game)
    {
        (var landscapeWidth, var portraitPicture, textSize) =
            AppManager.Instance.IsDesktopPlatform ? (624, 436, 36) : (424, 260, 28);
        var picture = new Box(Theme.SpaceLight, Theme.Radius) { new Image(MinimapOf(game, landscapeWidth)) };
        var facts = Facts(game).At(Anchor.Across);

        Padding = (20, 20, 20, 20 + Slab.Depth);
        // The picture's height is capped at four fifths of the landscape width: 499.2 on a
        // desktop, 339.2 elsewhere.
        Content = new Column(12) { picture.Padded(12).AtMost(height: landscapeWidth * 0.8f), facts }
            .TurningInPortrait();
        // In landscape the card has a fixed width and the picture takes the spare height. In
        // portrait the card's width is left open, the picture's is fixed and the facts take the
        // rest.
        this.Responsive((_, landscape) =>
        {
            (picture.Grow, facts.Grow) = landscape ? (1, 0) : (0, 1);
            Width = landscape ? landscapeWidth : null;
            picture.Width = landscape ? null : portraitPicture;
        });
    }

    Column Facts(HXGame game)
    {
        // A reactor is a type of unit here, not a structure, so it is missing from Counted and is
        // added to the counts through GetUnitCount.
        const HXUnitType Reactor = HXUnitType.BatteryFull;
        const HXPlayerColor Nobody = HXPlayerColor.Neutral;
        var map = game.TileMap;
        var heading = Theme.Heading.Sized(textSize * 1.2f).Left() with { LineHeight = 1.05f };
        var size = new Readout("Icon_Resize", textSize, Theme.MutedInk, $"{map.MapSize.X}x{map.MapSize.Y}");
        var armies = game.GamePlayers.Select(player =>
            ArmyBadge.Hexagon(textSize * 1.5f).Show(player.Color, $"TeamIcon{player.Color}"));
        var counts = Counted
            .Select(type => Count($"{type}", PiecePortrait.Of(type, Nobody), map.GetStructureCount(type)))
            .Append(Count("Reactor", PiecePortrait.Of(Reactor, Nobody), map.GetUnitCount(Reactor)));

        return new Column(Theme.SmallGap)
        {
            new Label(map.MapName.ToUpperInvariant(), heading).Named("MapName"),
            new Row { size.Growing() }.Holding(armies),
            new Grid(3, gap: 6).Holding(counts),
        };
    }

    StatTile Count(string caption, PiecePortrait piece, int count) => new(
        caption.ToUpperInvariant(),
        new Row(4) { piece.Sized(textSize * 1.6f), new Label($"{count}", Theme.Subheading.Sized(textSize)) });

    /// <summary>The minimap without the clear bands that make it square.</summary>
    Sprite MinimapOf(HXGame game, float longerSide)
    {
        // The render is a square with the map centred in it, so its side follows the longer side
        // of the map.
        var side = (int)Math.Ceiling(longerSide * Overlay.PixelsPerUnit);
        var image = Own(Minimap.Render(Host.Art, game.TileMap, side, game.GetStructures()));
        var tiles = new Vector2(game.TileMap.MapSize.X, game.TileMap.MapSize.Y);
        var shape = tiles / Math.Max(tiles.X, tiles.Y);
        // The clear margin on each side, in pixels. For a map of 20 by 10 and a side of 400, shape
        // is (1, 0.5) and band is (0, 100).
        var band = side * (Vector2.One - shape) / 2;
        // Inflating by negative amounts shrinks the square to the map: in that example, 400 wide
        // and from 100 to 300 in height. The sprite's own size, in units, keeps the same 2 to 1
        // shape.
        var used = SKRect.Inflate(SKRect.Create(side, side), -band.X, -band.Y);
        return new Sprite("Minimap", image, used, SKRect.Create(shape.X * longerSide, shape.Y * longerSide));
    }
}
