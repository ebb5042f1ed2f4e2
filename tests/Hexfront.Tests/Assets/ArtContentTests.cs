/*
 * Checks the art in the assets folder across all atlases and their skins. The tests share one
 * library, and their queries collect each fault as a line of text, so that a failure names the
 * sprite and skin.
 */
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Tests.Assets;

public sealed class ArtContentTests
{
    // Coarse baking finds the same faults in a fraction of the time.
    static readonly ArtLibrary Art = new(Path.Combine(AppContext.BaseDirectory, "assets"), pixelsPerUnit: 0.5f);

    [Fact]
    public async Task No_sprite_is_blank_in_any_skin()
    {
        // Baked up front, as the query then reads the pixels of every sprite.
        await Art.BakeAllAsync();

        var blank =
            from name in Art.AtlasNames
            from skin in Art.SkinsOf(name)
            from sprite in Art.Atlas(name, skin).Sprites
            where IsBlank(sprite)
            select $"{name}/{sprite.Name} {skin}";
        Assert.Empty(blank);
    }

    [Fact]
    public void Every_sprite_that_a_rig_can_show_exists_in_every_skin()
    {
        var missing =
            from rig in Art.RigNames.Select(Art.Rig)
            from skin in Art.SkinsOf(rig.Atlas)
            from sprite in rig.SpriteNames
            where !Art.Atlas(rig.Atlas, skin).TryGet(sprite, out _)
            select $"{rig.Name}: {sprite} {skin}";
        Assert.Empty(missing);
    }

    static bool IsBlank(Sprite sprite)
    {
        // Sprites lie on a page, so only the cell of this one is read. It is blank if no pixel has
        // any alpha, and a cell that rounds to no width or height counts as blank too.
        using var page = sprite.Page.PeekPixels();
        var cell = SKRectI.Round(sprite.Source);
        return Enumerable.Range(cell.Top, cell.Height)
            .All(y => Enumerable.Range(cell.Left, cell.Width).All(x => page.GetPixelAlpha(x, y) == 0));
    }
}
