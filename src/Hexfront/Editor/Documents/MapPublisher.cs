using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Online.Service;
using Hexfront.Storage;

namespace Hexfront.Editor.Documents;

/// <summary>
/// Puts maps on the server and takes them off it. A reply is applied to the map that it is about, whichever map or
/// scene is open by the time it arrives.
/// </summary>
/// <param name="archive">Where a published map's new ids and versions are stored.</param>
/// <param name="openDocument">The map that is being edited now, if any is.</param>
public sealed class MapPublisher(MapArchive archive, Func<MapDocument?> openDocument)
{
    const string PublishFailed = "Publish failed.";

    readonly HashSet<string> underWay = [];

    /// <summary>The server has taken a map. Its picture follows.</summary>
    public Signal<MapDocument> Published { get; } = new();

    static AppManager App => AppManager.Instance;
    static BCConfig Online => BCConfig.Instance;

    public bool IsPublishing(MapDocument document) => underWay.Contains(document.Id);

    /// <summary>Asks the player whether to publish a map, or says why it cannot be.</summary>
    public void PublishMap(MapDocument document)
    {
        if (IsPublishing(document))
        {
            return;
        }

        document.LinkMapWithTileMap();
        if (!document.IsPlayable)
        {
            App.ShowAlert("Invalid number of players.");
        }
        else if (!Online.IsAuthenticated)
        {
            App.ShowAlert("Sign in to publish maps.");
        }
        else if (archive.MaySave(document))
        {
            App.ShowAlert($"Publish {document.Record.Name}?").AddPrimaryButtonListener(Confirmed);
        }

        void Confirmed() => PublishMapConfirmed(document);
    }

    /// <summary>
    /// Takes a map off the server, after which it has no entry there: published again, it makes a new one. If that
    /// fails the map stays listed as a cloud map, to be deleted again.
    /// </summary>
    public void Withdraw(MapDocument document)
    {
        var stillListed = $"{document.Record.Name} is still published.";
        if (!Online.IsAuthenticated)
        {
            App.ShowAlert($"{stillListed} Sign in to delete it from the server.");
            return;
        }

        var entityId = document.Record.EntityId;
        Online.DeleteMap(document.Record, Forget, failure =>
        {
            if (failure.ReasonCode == ReasonCode.NotFound)
            {
                Forget();
            }
            else
            {
                App.ShowAlert($"Delete failed. {stillListed}");
            }
        });

        // The player may have saved the map again before the reply came.
        void Forget()
        {
            if (document.Record.EntityId == entityId)
            {
                document.Record.EntityId = null;
            }

            if (archive.Find(document.Id) is { } stored && stored.Record.EntityId == entityId)
            {
                stored.Record.EntityId = null;
                archive.Save(stored, updateMinimap: false);
            }
        }
    }

    static bool IsSuccess(PublishResult result) =>
        result is { ResponseCode: PublishCode.MapSaved, EntityId.Length: > 0, TileMapId.Length: > 0 };

    void PublishMapConfirmed(MapDocument document)
    {
        var storedBefore = archive.Find(document.Id)?.TileMap.ToJson();
        underWay.Add(document.Id);
        Online.PublishMap(
            newMap: !document.IsPublished,
            document.Record,
            document.TileMap,
            result =>
            {
                if (IsSuccess(result))
                {
                    Accept(result, document, storedBefore);
                }
                else
                {
                    Refuse(result, document);
                }
            },
            failure => Fail(document, $"{PublishFailed} {failure.Error}"));
    }

    void Accept(PublishResult result, MapDocument sent, string? storedBefore)
    {
        // What the player has saved or deleted meanwhile is newer than what was sent.
        var stored = archive.Find(sent.Id);
        if ((Open(sent.Id) ?? (stored?.TileMap.ToJson() == storedBefore ? sent : stored)) is not { } document)
        {
            underWay.Remove(sent.Id);
            return;
        }

        var record = document.Record;
        (record.EntityId, record.TileMapId, record.Designer) = (result.EntityId, result.TileMapId, Online.PlayerName);
        (record.Version, record.PublishedVersion) = (result.Version, result.PublishedVersion);
        archive.Save(document, updateMinimap: false);
        Published.Raise(document);
        Online.UploadFile(
            HXManager.Instance.GetPlayerMinimapPath(document.Id),
            record,
            version => AcceptPicture(document.Id, version),
            _ => Fail(document, $"{record.Name} is published, but without its picture."));
    }

    void AcceptPicture(string mapId, int version)
    {
        underWay.Remove(mapId);
        if ((Open(mapId) ?? archive.Find(mapId)) is not { } document)
        {
            return;
        }

        document.Record.Version = version;
        archive.Save(document, updateMinimap: true);
    }

    void Refuse(PublishResult result, MapDocument document)
    {
        // The map was updated or withdrawn from another device. Knowing what the server holds, a second try works.
        if (result.ResponseCode == PublishCode.MapUpdateFailed)
        {
            (document.Record.EntityId, document.Record.Version) = (result.EntityId, result.Version);
        }

        Fail(document, result.ResponseCode == PublishCode.NotAuthorized ? "Not authorized to update." : PublishFailed);
    }

    void Fail(MapDocument document, string message)
    {
        underWay.Remove(document.Id);
        App.ShowAlert(message);
    }

    MapDocument? Open(string mapId) => openDocument() is { } open && open.Id == mapId ? open : null;
}
