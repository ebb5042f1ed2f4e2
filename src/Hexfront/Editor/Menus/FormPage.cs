using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>
/// A page of the editor's menu: a titled panel that scrolls if it must, with its button always in view.
/// </summary>
abstract class FormPage : Widget
{
    /// <summary>Room inside the scrolling part for focus rings and for buttons that swell.</summary>
    const float Inset = 24;

    const float WidestPanel = 1032;

    protected static bool IsRoomy => AppManager.Instance.IsDesktopPlatform;

    /// <summary>A control under a small heading.</summary>
    public static Column Captioned(string caption, Widget control) =>
        new(4) { new Label(caption, Theme.Subheading.Sized(24).In(Theme.MutedInk)), control };

    protected void Build(string title, Widget form, Button? action = null)
    {
        var body = new Column { new ScrollView(form.Padded((Inset, IsRoomy ? Inset : Theme.Gap))) };
        if (action is not null)
        {
            body.Add(action.Margined((Inset, 0, Inset, IsRoomy ? Inset : Theme.Gap)));
        }

        var panel = Add(new Panel(title, body).At(Anchor.Across).AtMost(width: WidestPanel));
        panel.Body.Padding = (IsRoomy ? Theme.SmallGap : 0, 0);
        this.Responsive((_, landscape) => Padding = !IsRoomy ? 12 : landscape ? (0, Theme.LargeGap) : Theme.LargeGap);
    }
}
