using Hexfront.App;

namespace Hexfront.Ui;

/// <summary>
/// A drawer's buttons: a column in landscape, and in portrait a row of equal tiles in the opposite order, which puts a
/// closing Back button on the left.
/// </summary>
public sealed class ButtonGroup : Stack
{
    readonly ButtonForm landscapeForm;
    readonly ButtonForm portraitForm;

    /// <summary>The forms go to every <see cref="Button"/> of the group that has a caption.</summary>
    public ButtonGroup(ButtonForm? landscape = null, ButtonForm? portrait = null) : base(Axis.Vertical, Theme.Gap)
    {
        (landscapeForm, portraitForm) = (landscape ?? ButtonForm.Regular, portrait ?? ButtonForm.Tile);
        Justify = Align.Center;
        this.Responsive((_, _) => Adapt());
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        Adapt();
    }

    void Adapt()
    {
        var landscape = AppManager.Instance.IsLandscape;
        (Axis, Reversed) = (landscape ? Axis.Vertical : Axis.Horizontal, !landscape);
        foreach (var child in ChildWidgets)
        {
            child.Grow = landscape || child.Width is not null ? 0 : 1;
            if (child is Button button and not IconButton)
            {
                button.Form = landscape ? landscapeForm : portraitForm;
            }
        }
    }
}
