using Hexfront.App;
using Hexfront.Board;
using Hexfront.Storage;

namespace Hexfront.Editor.Documents;

/// <summary>Writes the picture by which lists and cards show a player's map, and which publishing uploads.</summary>
public static class Screenshot
{
    /// <summary>A map is of use without its picture, so a failure is only logged.</summary>
    public static void TakeScreenshot(MapDocument document)
    {
        var (host, storage) = (Host.Current, HXManager.Instance);
        try
        {
            host.Log.Info($"TakeScreenshot: {Path.GetFileName(storage.GetPlayerMinimapPath(document.Id))}");
            using var picture = Minimap.Render(host.Art, document.TileMap);
            storage.SavePlayerMinimap(document.Id, picture.ToPng());
        }
        catch (Exception error) when (error is SaveFailedException or HXDataException)
        {
            host.Log.Warning(error.Message);
        }
    }
}
