/*
 * Saves, lists, fetches and deletes community maps by running backend scripts, and moves their
 * pictures as plain uploads and downloads. Documents and pictures are read or decoded on a worker
 * thread, and the callbacks then run on the main loop unless their owner is gone. Publishing a
 * picture takes two requests in order: the file is uploaded, then the address it received is
 * written into the map's record. The helpers at the end report trouble with exceptions that the
 * request runner turns into failures.
 */
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Records;
using SkiaSharp;

namespace Hexfront.Online.Service;

/// <summary>The requests that publish, list and fetch maps and their pictures.</summary>
public static class MapRequests
{
    extension(BCConfig online)
    {
        /// <summary>The reply's code says whether the map was saved.</summary>
        public void PublishMap(
            bool newMap,
            HXMap map,
            HXTileMap tileMap,
            Action<PublishResult> success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.SaveMap,
                new MapSubmission(
                    newMap,
                    map.EntityId,
                    map.Version,
                    new RawJson(map.ToJson()),
                    new RawJson(tileMap.ToJson()),
                    (int)map.MapVisibility),
                new(success, failure, owner));

        /// <summary>
        /// Uploads a published map's picture and attaches it. Succeeds with the record's new version.
        /// </summary>
        public void UploadFile(
            string localPath,
            HXMap map,
            Action<int> success,
            Action<BackendFailure>? failure = null,
            Node? owner = null)
        {
            // The editor may go on changing the record; and the second step is taken even if the owner is gone.
            var published = map with { };
            // ReadPicture is called inside the request, so the file is read off the main loop and
            // its exception reaches the runner's handler. These callbacks carry no owner, so a
            // refused upload is posted once more with the owner, which keeps failure from reaching
            // a destroyed screen. The second request takes the owner directly.
            online.Requests.Start(
                () => online.Requests.Client.UploadMinimapAsync(
                    Wire.MinimapName(published.EntityId ?? "", published.Version), ReadPicture(localPath)),
                new Callbacks<UploadedFile>(
                    file => online.UpdateMinimapUrl(file.FileDetails.DownloadUrl, published, success, failure, owner),
                    refusal => online.Requests.Post(() => failure?.Invoke(refusal), owner)));
        }

        // Sends the version the caller holds and, among the new fields, the next one: a map at
        // version 4 sends 4 and 5. The record passed in is not changed, so the caller has to store
        // the version that success receives before using the record in another request.
        public void UpdateMinimapUrl(
            string minimapUrl,
            HXMap map,
            Action<int> success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.UpdateMap,
                new MapUpdate(map.EntityId ?? "", map.Version, new MapFields(minimapUrl, map.Version + 1)),
                reply => reply.Version,
                new(success, failure, owner));

        /// <summary>Fetches and decodes a picture, which is then the caller's to dispose of.</summary>
        public void DownloadMinimap(
            string minimapUrl, Action<SKImage> success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Start(
                async () => Decode(await online.Requests.Client.DownloadAsync(minimapUrl)),
                new(success, failure, owner));

        // Failure has no default here because required parameters follow it, so a caller that
        // ignores failures passes null. A null searchText is sent as it is.
        public void GetCloudMaps(
            Action<IReadOnlyList<ListedMap>> success,
            Action<BackendFailure>? failure,
            int playerCount,
            MapSource mapType,
            MapOrder sortBy,
            bool myMaps = false,
            string? searchText = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.GetPlayerMaps,
                new MapQuery(myMaps, SummaryFormat: true, playerCount, mapType, searchText, sortBy),
                ListedMap.Read,
                new(success, failure, owner));

        // Shares ListedMap.Read with the cloud and favorite lists, so a change to that reader
        // affects all three.
        public void GetAutoMatchMaps(
            Action<IReadOnlyList<ListedMap>> success,
            Action<BackendFailure>? failure,
            HXAutoMatchType matchType,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.GetAutoMatchMaps, new TagKey((int)matchType), ListedMap.Read, new(success, failure, owner));

        public void GetFavoriteMaps(
            Action<IReadOnlyList<ListedMap>> success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Run(Scripts.GetFavoriteMaps, null, ListedMap.Read, new(success, failure, owner));

        /// <summary>Names the map by its entity id. The only list is <see cref="MapListChange.Favorites"/>.</summary>
        public void AddMapToList(
            string mapId,
            bool add,
            int listType,
            Action success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.AddMapToList, new MapListChange(mapId, listType, add), Callbacks.Of(success, failure, owner));

        // Takes the id of the tile map, not the entity id of the map record that AddMapToList and
        // DeleteMap use. It fetches the tiles; GetMapFromTileMapId turns the same kind of id into
        // the record.
        public void LoadMap(
            string tileMapId, Action<HXTileMap> success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Run(
                Scripts.LoadMap,
                new EntityKey(tileMapId),
                reply => HXTileMap.FromJson(reply.TileMap.ToString()),
                new(success, failure, owner));

        public void GetMapFromTileMapId(
            string tileMapId, Action<HXMap> success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Run(
                Scripts.GetMap,
                new TileMapKey(tileMapId),
                reply => HXMap.FromJson(reply.Map.ToString()),
                new(success, failure, owner));

        // The id and version are copied into the key when the call is made, so later changes to
        // the record do not alter the request. Success may be null.
        public void DeleteMap(HXMap map, Action? success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Run(
                Scripts.DeleteMap, new MapKey(map.EntityId ?? "", map.Version), Callbacks.Of(success, failure, owner));
    }

    static byte[] ReadPicture(string path)
    {
        // The runner turns only BackendException and HXDataException into failures and throws
        // anything else again on the main loop. A missing or locked file is an ordinary event, so
        // it is translated here to reach the caller's failure callback.
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BackendException(ReasonCode.UnreadableFile, "The map's picture could not be read.");
        }
    }

    static SKImage Decode(byte[] png)
    {
        // This image may still hold only the encoded bytes, and it is disposed on return. The
        // caller receives the raster image made from it.
        using var encoded = SKImage.FromEncodedData(png);
        // Pixels are decoded now, on the worker, rather than at the first drawing. Bytes that Skia
        // does not recognize give null, which becomes an UnreadableReply failure.
        return encoded?.ToRasterImage(ensurePixelData: true) ?? throw new HXDataException("The picture is damaged.");
    }
}
