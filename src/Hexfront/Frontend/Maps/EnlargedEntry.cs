using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>Puts a larger view in the place of the chosen entry of a list of maps, one entry at a time.</summary>
sealed class EnlargedEntry(ListView list)
{
    Widget? shown;

    public MapButton? Entry { get; private set; }

    public void Show(MapButton entry, Widget view)
    {
        Clear();
        (Entry, shown, entry.Active) = (entry, view, false);
        list.Entries.Insert(list.Entries.Children.ToList().IndexOf(entry), view);
        list.Scroller.Reveal(view);
    }

    public void Clear()
    {
        shown?.Destroy();
        Entry?.Active = true;
        (Entry, shown) = (null, null);
    }
}
