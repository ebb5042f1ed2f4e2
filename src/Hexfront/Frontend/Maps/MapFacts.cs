using Hexfront.Board;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>The ways in which the map views print what a record says.</summary>
static class MapFacts
{
    extension(HXMap map)
    {
        public string Title => map.Name?.ToUpperInvariant() ?? "";

        public string Dimensions => $"{map.Width}x{map.Height}";

        /// <summary>The designer as lists name it: whatever an official record says, the studio made the map.</summary>
        public string Byline => map.MapCategory == MapCategory.Classic ? "by Brindle Lab" : map.DesignerLine;

        public string DesignerLine => string.IsNullOrEmpty(map.Designer) ? "" : $"by {map.Designer}";

        /// <summary>One flag for each army.</summary>
        public Row Flags(float side) => new Row().Named("Flags").Holding(
            Enumerable.Range(1, Math.Clamp(map.Players, 0, HXMap.MostPlayers))
                .Select(number => new Icon($"{(HXPlayerColor)number}Flag", side)));

        /// <summary>What there is to capture: a picture and a number for each kind and, given room, its name.</summary>
        public IEnumerable<Widget> Holdings(bool isCompact) =>
        [
            Holding("Villages", Picture(HXStructureType.Village), map.Villages, isCompact),
            Holding("Cities", Picture(HXStructureType.City), map.Cities, isCompact),
            Holding("Factories", Picture(HXStructureType.Factory), map.Factories, isCompact),
            Holding("Airports", Picture(HXStructureType.Airport), map.Airports, isCompact),
            Holding("Vaults", Picture(HXStructureType.Vault), map.Vaults, isCompact),
            Holding("Reactors", Picture(HXUnitType.BatteryFull), map.Batteries, isCompact),
        ];
    }

    static PiecePortrait Picture(HXStructureType type) => PiecePortrait.Of(type, HXPlayerColor.Blue);

    static PiecePortrait Picture(HXUnitType type) => PiecePortrait.Of(type, HXPlayerColor.Neutral);

    static Box Holding(string name, Widget picture, int count, bool isCompact)
    {
        var number = new Label($"{count}", Theme.Subheading.Centered().In(count > 0 ? Theme.Ink : Theme.MutedInk));
        picture.Opacity = count > 0 ? 1 : 0.35f;
        return new Box(Theme.PaperShade, radius: 12) { Name = name, BlocksPointer = false, Padding = (4, 2) }
            .Holding(new Column
            {
                new Row(4) { picture.Sized(isCompact ? 44 : 64), number }.At(Anchor.Center),
                new Label(name, Theme.Caption.Sized(Theme.SmallestText).Centered()) { Active = !isCompact },
            });
    }
}
