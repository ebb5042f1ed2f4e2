using Hexfront.Battle.Pieces;
using Hexfront.Model.Records;

namespace Hexfront.Frontend.Maps;

/// <summary>The ways in which the map views print what a record says.</summary>
static class MapFacts
{
    const int MostArmies = 4;

    extension(HXMap map)
    {
        public string Title => map.Name?.ToUpperInvariant() ?? "";

        public string Dimensions => $"{map.Width}x{map.Height}";

        /// <summary>The designer as lists name it: whatever an official record says, the studio made the map.</summary>
        public string Byline => map.MapCategory == MapCategory.Classic ? "by Brindle Lab" : map.DesignerLine;

        public string DesignerLine => string.IsNullOrEmpty(map.Designer) ? "" : $"by {map.Designer}";

        /// <summary>One flag for each army.</summary>
        public Row Flags(float side) => new Row().Named("Flags").Holding(
            Enumerable.Range(1, Math.Clamp(map.Players, 0, MostArmies))
                .Select(number => new Icon($"{(HXPlayerColor)number}Flag", side)));

        /// <summary>What there is to capture: each kind with its picture and its number.</summary>
        public IEnumerable<Widget> Holdings(float side) =>
        [
            Holding(HXStructureType.Village, map.Villages, side),
            Holding(HXStructureType.City, map.Cities, side),
            Holding(HXStructureType.Factory, map.Factories, side),
            Holding(HXStructureType.Airport, map.Airports, side),
            Holding(HXStructureType.Vault, map.Vaults, side),
            Holding("Battery", PiecePortrait.Of(HXUnitType.BatteryFull, HXPlayerColor.Neutral), map.Batteries, side),
        ];
    }

    static Box Holding(HXStructureType type, int count, float side) =>
        Holding($"{type}", PiecePortrait.Of(type, HXPlayerColor.Purple), count, side);

    static Box Holding(string name, Widget picture, int count, float side)
    {
        var number = new Label($"{count}", Theme.Subheading.Centered().In(count > 0 ? Theme.Ink : Theme.MutedInk));
        picture.Opacity = count > 0 ? 1 : 0.35f;
        return new Box(Theme.PaperShade, radius: 12) { Name = name, BlocksPointer = false, Padding = 4 }
            .Holding(new Row { picture.Sized(side), number.Growing() });
    }
}
