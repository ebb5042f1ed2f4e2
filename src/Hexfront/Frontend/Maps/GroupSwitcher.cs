namespace Hexfront.Frontend.Maps;

/// <summary>The title of the group on show, between arrows that go round the groups, over a dot for each.</summary>
sealed class GroupSwitcher : Row
{
    const float DotSide = 14;

    readonly IReadOnlyList<MapGroup> groups;
    readonly Action changed;
    readonly Label title = new("", Theme.Subheading.Sized(42).Centered().In(Theme.Violet)) { Name = "MapCategory" };
    readonly Box[] dots;
    int index;

    public GroupSwitcher(IReadOnlyList<MapGroup> groups, Action changed) : base(Theme.SmallGap)
    {
        (this.groups, this.changed) = (groups, changed);
        var hasChoice = groups.Count > 1;
        dots = [.. groups.Select(_ => new Box(default, DotSide / 2).Sized(DotSide))];
        var dotRow = new Row(Theme.SmallGap) { Active = hasChoice, Anchor = Anchor.Center }.Holding(dots);
        this.Holding(
            Arrow("LeftCategoryButton", "Icon_Left", -1, SoundEffect.UI_BACK),
            new Column(4) { title, dotRow }.At(Anchor.Across).Growing(),
            Arrow("RightCategoryButton", "Icon_Right", 1, SoundEffect.UI_CONFIRM));
        ShowCurrent();

        IconButton Arrow(string name, string icon, int step, SoundEffect sound) =>
            new(icon, () => Turn(step), Theme.Primary, Theme.FieldHeight)
            {
                Name = name,
                Sound = sound,
                Active = hasChoice,
            };
    }

    public MapGroup Current => groups[index];

    void Turn(int step)
    {
        index = (index + step + groups.Count) % groups.Count;
        ShowCurrent();
        changed();
    }

    void ShowCurrent()
    {
        title.Text = Current.Title;
        foreach (var (i, dot) in dots.Index())
            dot.Color = i == index ? Theme.Violet : Theme.PaperEdge;
    }
}
