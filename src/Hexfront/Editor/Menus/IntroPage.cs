namespace Hexfront.Editor.Menus;

/// <summary>The editor's title, over an island that paints itself.</summary>
sealed class IntroPage : Column
{
    readonly Showpiece island;

    public IntroPage() : base(Theme.SmallGap)
    {
        Padding = (Theme.Gap, AppManager.Instance.IsDesktopPlatform ? 88 : Theme.LargeGap);
        island = Add(new Showpiece());
        Add(new Label("MAP EDITOR", Theme.Title.Sized(96)));
        Add(new Label("Paint a battlefield, play on it, and share it.", Theme.Caption.Sized(32).Centered().OnDark()));
        Add(new Painting(island.Draw).Growing());
    }

    protected override void Update(float deltaTime) => island.Active = Opacity > 0;
}
