namespace Hexfront.Ui;

/// <summary>
/// A scrolling list that says so when it is empty and shows a spinner while it waits for its entries.
/// </summary>
public sealed class ListView : Widget
{
    readonly Widget emptyState;
    readonly Spinner spinner;

    /// <param name="emptyText">What to say when there are no entries.</param>
    /// <param name="emptyArt">The picture above that text, which shrinks where room is short.</param>
    /// <param name="onDark">Whether the list lies on deep space and not on paper.</param>
    /// <param name="entries">What lays the entries out, such as a grid, in place of a column.</param>
    public ListView(string emptyText, Widget? emptyArt = null, bool onDark = false, Widget? entries = null)
    {
        // The padding leaves room for an entry to swell under the pointer, and for the scroll bar.
        Entries = (entries ?? new Column(Theme.Gap)).Padded((24, Theme.Gap));
        Scroller = Add(new ScrollView(Entries));
        EmptyLabel = new Label(emptyText, Theme.Body.Centered().In(onDark ? Theme.Paper : Theme.MutedInk) with
        {
            Font = Theme.BoldFont,
        });
        emptyState = Add(new Column(Theme.Gap) { emptyArt?.Growing() ?? new Widget(), EmptyLabel })
            .At(Anchor.Center, (Theme.LargeGap, Theme.Gap));
        spinner = Add(new Spinner(color: onDark ? Theme.Lilac : Theme.Violet).Hidden());
    }

    /// <summary>The parent of the entries; add to it and destroy its children freely.</summary>
    public Widget Entries { get; }

    public ScrollView Scroller { get; }

    public Label EmptyLabel { get; }

    /// <summary>Whether entries are on their way. <see cref="Show"/> clears it.</summary>
    public bool IsWaiting { get; set; }

    /// <summary>Replaces all entries and returns to the top.</summary>
    public void Show(IEnumerable<Widget> entries)
    {
        Entries.DestroyChildren();
        Entries.Holding(entries);
        Scroller.ScrollTo(0);
        IsWaiting = false;
    }

    protected override void LateUpdate(float deltaTime)
    {
        var isEmpty = Entries.Items.Count == 0;
        emptyState.Active = isEmpty && !IsWaiting;
        spinner.Active = IsWaiting;
        spinner.Anchor = isEmpty ? Anchor.Center : Anchor.Bottom;
    }
}
