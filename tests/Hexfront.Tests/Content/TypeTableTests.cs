using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Pieces;

namespace Hexfront.Tests.Content;

/// <summary>A new type of unit fails here until the game's table has its line for it and its art is drawn.</summary>
public sealed class TypeTableTests
{
    static readonly ArtLibrary Art = new(Path.Combine(AppContext.BaseDirectory, "assets"), pixelsPerUnit: 0.5f);

    public static TheoryData<HXUnitType> UnitTypes => [.. Enum.GetValues<HXUnitType>().Except([HXUnitType.Blank])];

    [Theory]
    [MemberData(nameof(UnitTypes))]
    public void Every_unit_type_has_its_traits_and_its_rig(HXUnitType type)
    {
        Assert.True(UnitTraits.All.ContainsKey(type), $"{type} has no line in {nameof(UnitTraits)}.");
        Assert.Contains(PieceArt.RigOf(type), Art.RigNames);
        Assert.NotEqual("", UnitTraits.Of(type).Caption);
    }

    [Fact]
    public void The_palette_tells_every_unit_apart()
    {
        Assert.Distinct(UnitTraits.All.Values.Select(trait => trait.Caption));
    }
}
