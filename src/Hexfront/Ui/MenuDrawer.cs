/*
 * Wraps a container of child menus in a window, which clips them only while framed. Adapt sets the
 * size and padding for the orientation, and DrawerBackground reads the resulting IsFramed and
 * Width to place its paper.
 */
namespace Hexfront.Ui;

/// <summary>A strip of a <see cref="UniversalMenu"/> that holds child menus. Framed, it is a game cartridge.</summary>
sealed class MenuDrawer : Widget
{
    const float FramedHeight = 940;
    static readonly Insets FrameInsets = (31, 100, 43, 90);

    readonly float landscapeSize;
    readonly float portraitSize;
    readonly Widget window;

    public MenuDrawer(Widget container, float landscapeSize, float portraitSize)
    {
        (this.landscapeSize, this.portraitSize) = (landscapeSize, portraitSize);
        // Taken once, so a menu added to the container later is not listed.
        ChildMenus = [.. container.ChildWidgets];
        window = Add(new Widget { container });
    }

    public IReadOnlyList<Widget> ChildMenus { get; }

    public bool IsFramed { get; private set; }

    public void Adapt(bool landscape, bool framed, float extraHeight)
    {
        IsFramed = window.Clips = framed;
        Width = landscape ? landscapeSize : null;
        // In portrait the extra height is added here and again as bottom padding, so the menus
        // keep portraitSize: 300 with 40 extra makes 340, of which the lowest 40 stay empty.
        Height = framed ? FramedHeight : landscape ? null : portraitSize + extraHeight;
        Padding = framed ? FrameInsets : (0, 0, 0, landscape ? 0 : extraHeight);
    }

    protected override void Draw(Painter painter)
    {
        if (IsFramed)
        {
            painter.Sprite(Host.Art.Atlas("frame")["MenuCartridge"], Rect);
        }
    }
}
