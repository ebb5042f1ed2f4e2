/*
 * Lists the player's maps as buttons, each of which enlarges to an entry that can open its map in
 * the editor. Reload shows the device's maps at once and then, if the player is signed in, asks
 * the server and appends its maps when the reply comes.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Frontend;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Storage;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>The player's maps: those on this device, and after them those that are only on the server.</summary>
sealed class MapListPage : Widget
{
    readonly MapEditorScene editor;
    readonly ListView list =
        new("No maps yet.\nMake a new one, and it will be here once it is saved.", EmptyArt.NoMaps(), onDark: true);
    readonly EnlargedEntry enlarged;

    /// <summary>Owns the request for the cloud's maps, so that a reply to an earlier listing is dropped.</summary>
    Node? listing;

    /// <summary>
    /// The list stays unfilled until Reload is called.
    /// </summary>
    public MapListPage(MapEditorScene editor)
    {
        (this.editor, enlarged) = (editor, new EnlargedEntry(list));
        Add(new TitledPage("MY MAPS", list.AtMost(width: TitledPage.WidestList)));
    }

    public void Reload()
    {
        var local = HXManager.Instance.GetPlayerMaps();
        // Cleared before the list replaces the entries, one of which may be the enlarged one.
        enlarged.Clear();
        list.Show(local.Values.Select(map => EntryFor(map, isInCloud: false)));
        // Done even when nobody is signed in now, so that an earlier request cannot add its maps
        // to this listing.
        listing?.Destroy();
        if (BCConfig.Instance.IsAuthenticated)
        {
            AddCloudMaps(isLocal: local.ContainsKey);
        }
    }

    void AddCloudMaps(Func<string, bool> isLocal)
    {
        (listing, list.IsWaiting) = (Add(new Node()), true);
        BCConfig.Instance.GetCloudMaps(
            found =>
            {
                // A map on both sides appears once, as the device's copy. With A and B stored here
                // and B and C on the server, the list reads A, B, C (Cloud).
                var maps = found.Select(listed => listed.Map).Where(map => !isLocal(map.Id ?? ""));
                list.Entries.Holding(maps.Select(map => EntryFor(map, isInCloud: true)));
                list.IsWaiting = false;
            },
            _ => list.IsWaiting = false,
            playerCount: 0,
            MapSource.Published,
            MapOrder.Name,
            myMaps: true,
            owner: listing);
    }

    MapButton EntryFor(HXMap map, bool isInCloud)
    {
        var entry = new MapButton(map) { Sound = SoundEffect.UI_CONFIRM };
        // Both marks can apply, as in "Reef (Cloud) (Mission)". Only the button's title changes,
        // not the map's name.
        entry.Title.Text += (isInCloud ? " (Cloud)" : "") + (map.MapType == MapType.Mission ? " (Mission)" : "");
        entry.Clicked += () => enlarged.Show(entry, new OpenableMap(map, editor));
        return entry;
    }
}
