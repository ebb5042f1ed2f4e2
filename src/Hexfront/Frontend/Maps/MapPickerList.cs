/*
 * Fills the map picker's list from maps at hand or from a server's reply, and enlarges the entry
 * that the player picks. Show and Load both begin with ClearMapList, which advances a counter, and
 * both fill the list through Fill. A click on an entry leads to SelectMapButton, which turns away
 * unplayable maps and passes the others to MapChoice.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>Asks the server for a list of maps.</summary>
public delegate void MapListRequest(Action<IReadOnlyList<ListedMap>> success, Action<BackendFailure> failure);

/// <summary>The map picker's entries, of which the chosen one is shown large.</summary>
public sealed class MapPickerList : Column
{
    const string NoMaps = "No maps found.";

    readonly Label message = new("", Theme.Strong.Centered().In(Theme.Gold)) { Active = false };
    readonly ListView list = new(NoMaps, EmptyArt.NothingFound(), onDark: true);
    readonly EnlargedEntry enlarged;

    // Counts the times that the list was cleared, so that a reply to an earlier list is known for what it is.
    int generation;

    public MapPickerList()
    {
        enlarged = new EnlargedEntry(list);
        Add(message);
        Add(list.Growing());
    }

    public MapButton? SelectedMapButton => enlarged.Entry;

    public bool IsWaiting => list.IsWaiting;

    /// <summary>The status line above the entries.</summary>
    public string MessageText
    {
        get => message.Text;
        // An empty text also hides the label, so clearing the message needs no second step.
        set => (message.Text, message.Active) = (value, value.Length > 0);
    }

    public void Show(IEnumerable<HXMap> maps)
    {
        ClearMapList();
        Fill(maps.Select(CreateButton));
    }

    public void Load(MapListRequest request)
    {
        ClearMapList();
        // Must be read after the clearing, which advances the counter. On a new list the first
        // load holds 1 and a second holds 2, so a late reply to the first finds 2 and is dropped.
        var asked = generation;
        list.IsWaiting = true;
        // A failure is answered as an empty list with its own wording, so it passes the same check
        // for lateness as a success.
        request(maps => Answer(maps, NoMaps), _ => Answer([], "The maps could not be loaded."));

        void Answer(IReadOnlyList<ListedMap> maps, string whenEmpty)
        {
            if (asked != generation)
            {
                return;
            }

            list.EmptyLabel.Text = whenEmpty;
            Fill(maps.Select(CreateButton));
        }
    }

    void ClearMapList()
    {
        generation++;
        enlarged.Clear();
        (MessageText, list.EmptyLabel.Text) = ("", NoMaps);
        list.Show([]);
    }

    void Fill(IEnumerable<MapButton> buttons)
    {
        list.Show(buttons);
        list.Entries.Items.PopIn();
    }

    MapButton CreateButton(HXMap map)
    {
        // The lambda captures the variable and not its value, so by the time of a click it finds
        // the finished button.
        MapButton button = null!;
        return button = new MapButton(map, () => SelectMapButton(button));
    }

    MapButton CreateButton(ListedMap listed)
    {
        var button = CreateButton(listed.Map);
        var star = button.FavoriteToggle;
        (star.Active, star.IsOn) = (true, listed.IsFavorite);
        // Subscribed only after IsOn is set, so that showing the known state is not sent to the
        // server as a change.
        star.Changed += active => FavoriteToggled(active, star, listed.Map);
        return button;
    }

    static void FavoriteToggled(bool active, FavoriteToggle star, HXMap map)
    {
        // Locked until the server answers, so that a second tap cannot overlap the first. On
        // failure the star goes back to the opposite of what was asked.
        star.Enabled = false;
        BCConfig.Instance.AddMapToList(
            map.EntityId ?? "",
            active,
            MapListChange.Favorites,
            () => star.Enabled = true,
            _ => (star.Enabled, star.IsOn) = (true, !active),
            owner: star);
    }

    void SelectMapButton(MapButton button)
    {
        var playable = MapChoice.IsPlayable(button.Map);
        HXAudioManager.Instance.PlaySoundEffect(playable ? SoundEffect.UI_NORMAL : SoundEffect.UI_CLICK_SMALL);
        // Refused before anything is enlarged, so an earlier choice stays as it was.
        if (!playable)
        {
            AppManager.Instance.ShowAlert(MapChoice.NotPlayable);
            return;
        }

        var large = new LargeMapButton(button.Map);
        enlarged.Show(button, large);
        large.Unfold();
        MapChoice.Select(button.Map);
    }
}
