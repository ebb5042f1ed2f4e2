using System.Numerics;
using System.Text.RegularExpressions;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend;
using Hexfront.Frontend.MainMenu;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Testing.Monkeys;

/// <summary>What a monkey makes of the screen: the controls that it could press, and where they lead.</summary>
static partial class Sights
{
    extension(Control control)
    {
        /// <summary>A button's name, or else its type: the entries of a list are all of one kind.</summary>
        public string Kind => control is Button or ModeButton ? control.Name : control.GetType().Name;

        public bool LeadsBack => WayBack().IsMatch(control.Name) || control is Button { Text: "BACK" or "CANCEL" };

        public bool LeadsOn => control is GameButton || control.Kind == nameof(CardButton)
            || WayOn().IsMatch(control.Name);

        public bool IsInReach => control is { IsUsable: true, IsShown: true, ScreenCenter: var middle }
            && SKRect.Create(control.Host.ScreenSize).Contains(middle.X, middle.Y)
            && WidgetOverlay.Of(control.Host).WidgetAt(middle) is { } hit
            && hit.IsWithin(control);
    }

    /// <summary>The live widgets of a type. A step asks this, so it spares the iterators of a general walk.</summary>
    public static List<T> Live<T>(this Host host) where T : Widget
    {
        List<T> found = [];
        Collect(host.Root);
        return found;

        void Collect(Node node)
        {
            if (node is T widget)
            {
                found.Add(widget);
            }

            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].IsLive)
                {
                    Collect(children[i]);
                }
            }
        }
    }

    public static List<Control> ControlsInReach(this Host host) => host.Live<Control>().FindAll(each => each.IsInReach);

    public static Vector2 AnyPoint(this Host host, Random random) =>
        new(random.Next(host.ScreenSize.Width), random.Next(host.ScreenSize.Height));

    [GeneratedRegex("Back|MainMenu|Close|Exit|Quit|SignOut|Reset|Delete|Restart|CartInstall")]
    private static partial Regex WayBack();

    [GeneratedRegex(
        "Play|Forward|Create|Primary|Register|SignIn|OPEN|Capture|CustomGame|AutoGame|AddButton|SinglePlayerButton")]
    private static partial Regex WayOn();
}
