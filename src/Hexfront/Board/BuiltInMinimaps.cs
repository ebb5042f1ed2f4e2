using Hexfront.App;
using Hexfront.Model.Maps;

namespace Hexfront.Board;

/// <summary>The pictures of the maps that come with the game, which the board draws from their grids.</summary>
public static class BuiltInMinimaps
{
    extension(SpriteAtlasManager atlases)
    {
        /// <summary>The picture of an official or a mission's map, drawn at its first use; none for any other id.</summary>
        public Sprite? GetBuiltInMinimap(string mapId) => BuiltInMaps.ShelfOf(mapId) is { } shelf
            ? Sprite.Of(
                mapId, atlases.Art.Picture($"Minimap_{mapId}", () => Minimap.Render(atlases.Art, shelf.Load(mapId))))
            : null;
    }
}
