using Hexfront.App;

namespace Hexfront.Ui;

/// <summary>Lets one widget serve both orientations.</summary>
public static class Responsiveness
{
    /// <summary>
    /// Runs <paramref name="adapt"/> now and at each turn of the screen, with whether it is landscape.
    /// </summary>
    public static T Responsive<T>(this T widget, Action<T, bool> adapt) where T : Widget
    {
        var app = AppManager.Instance;
        app.OnOrientationChange.Listen(widget, () => adapt(widget, app.IsLandscape));
        adapt(widget, app.IsLandscape);
        return widget;
    }

    /// <summary>Makes a row a column in portrait, or a column a row.</summary>
    public static T TurningInPortrait<T>(this T stack) where T : Stack
    {
        var (usual, turned) = (stack.Axis, stack.Axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal);
        return stack.Responsive((_, landscape) => stack.Axis = landscape ? usual : turned);
    }
}
