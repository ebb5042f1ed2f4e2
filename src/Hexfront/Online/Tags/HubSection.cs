/*
 * Gives the hub's sections their common frame: a header with icon and title above a card of
 * entries. The card starts with a spinner, and Show replaces whatever it holds, either with rows
 * or with a notice if there are none. ShowFailure takes the same path without rows, so a later
 * Show still replaces its notice. Derived classes put controls into the header and can read
 * IsSocialOn to choose their content.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Online.Tags;

/// <summary>A titled card of a hub, which waits for its entries and says so when there are none.</summary>
abstract class HubSection : Column
{
    const float NoticeHeight = 120;

    readonly Row header;
    readonly Column entries = new(Theme.SmallGap);
    readonly string icon;

    protected HubSection(string title, string icon) : base(12)
    {
        this.icon = icon;
        Title = new Label(title, Theme.Title.Sized(40).Left());
        header = Add(new Row(12) { new Icon(icon, 48, Theme.Gold), Title.Growing() }.Tall(Theme.FieldHeight));
        Add(new Card { entries }.Padded((Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap + Slab.Depth)));
        entries.Add(new Widget { new Spinner(64) }.Tall(NoticeHeight));
    }

    /// <summary>Whether the section is about the player and friends, and not about everyone.</summary>
    public bool IsSocialOn { get; private set; }

    protected Label Title { get; }

    public void ShowFailure() => Show([], "This could not be loaded. Check your connection.");

    protected void Show(IEnumerable<Widget> rows, string emptyText)
    {
        entries.DestroyChildren();
        entries.Holding(rows);
        // Counting what was added, and not the rows, avoids running a lazy sequence twice, which
        // would build its widgets again.
        if (entries.Items.Count > 0)
        {
            return;
        }

        entries.Add(new Row(24)
        {
            new Icon(icon, 72, Theme.PaperEdge),
            new Label(emptyText, Theme.Body.In(Theme.MutedInk)).Growing(),
        }.Padded((Theme.Gap, 0)).Tall(NoticeHeight));
    }

    protected void AddToHeader(Widget control) => header.Add(control);

    protected void AddSocialToggle(Action? changed = null)
    {
        var toggle = new Button("", style: Theme.Dark) { Name = "SocialToggle", Form = ButtonForm.Small, Width = 224 };
        toggle.Icon.Active = true;
        toggle.Sound = SoundEffect.UI_CONFIRM;
        toggle.Clicked += () =>
        {
            // The flag has to change before the callback runs, for the callback reads it to pick
            // the content.
            Switch(!IsSocialOn);
            changed?.Invoke();
        };
        // Sets the first text and sprite without calling back, as the section is still being
        // constructed and has no content.
        Switch(false);
        AddToHeader(toggle);

        void Switch(bool isOn)
        {
            IsSocialOn = toggle.Selected = isOn;
            (toggle.Text, toggle.Icon.SpriteName) = isOn ? ("FRIENDS", "Icon_Friends") : ("EVERYONE", "Icon_Online");
        }
    }
}
