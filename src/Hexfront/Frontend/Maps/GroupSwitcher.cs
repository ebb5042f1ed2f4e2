/*
 * Lets the player step through map groups with two arrows. The page dots hold the only index: Turn
 * moves them, and Current looks the group up from there. The owner is told through the changed
 * callback and reads Current itself.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>The title of the group on show, between arrows that go round the groups, over a dot for each.</summary>
sealed class GroupSwitcher : Row
{
    readonly IReadOnlyList<MapGroup> groups;
    readonly Action changed;
    readonly Label title = new("", Theme.Subheading.Sized(42).Centered().In(Theme.Violet)) { Name = "MapCategory" };
    readonly PageDots dots;

    public GroupSwitcher(IReadOnlyList<MapGroup> groups, Action changed) : base(Theme.SmallGap)
    {
        (this.groups, this.changed) = (groups, changed);
        // A single group leaves nothing to choose, so arrows and dots are inactive.
        var hasChoice = groups.Count > 1;
        dots = new PageDots(groups.Count, Theme.Violet, Theme.PaperEdge) { Active = hasChoice, Anchor = Anchor.Center };
        // Needs the dots to exist already, and at least one group, since Current indexes the list.
        title.Text = Current.Title;
        this.Holding(
            Arrow("LeftCategoryButton", "Icon_Left", -1, SoundEffect.UI_BACK),
            new Column(4) { title, dots }.At(Anchor.Across).Growing(),
            Arrow("RightCategoryButton", "Icon_Right", 1, SoundEffect.UI_CONFIRM));

        IconButton Arrow(string name, string icon, int step, SoundEffect sound) =>
            new(icon, () => Turn(step), Theme.Primary, Theme.FieldHeight)
            {
                Name = name,
                Sound = sound,
                Active = hasChoice,
            };
    }

    public MapGroup Current => groups[dots.Current];

    void Turn(int step)
    {
        dots.Turn(step);
        title.Text = Current.Title;
        // Called last, so that the owner finds the new group in Current.
        changed();
    }
}
