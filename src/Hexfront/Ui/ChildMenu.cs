using Hexfront.App;

namespace Hexfront.Ui;

/// <summary>
/// The usual page of a drawer: its main part, and under that a strip for the buttons that lead elsewhere.
/// </summary>
public class ChildMenu : Column
{
    const float DesktopBottomHeight = 185;

    public ChildMenu(Widget topMenu, Widget bottomMenu)
    {
        var app = AppManager.Instance;
        var top = Add(new Widget("TopMenu") { topMenu }.Growing());
        var bottom = Add(new Widget("BottomMenu") { bottomMenu });
        bottom.Height = app.IsDesktopPlatform ? DesktopBottomHeight : null;
        top.Padding = (24, 24, 24, Theme.SmallGap);
        bottom.Padding = (24, Theme.SmallGap, 24, 24);
    }
}
