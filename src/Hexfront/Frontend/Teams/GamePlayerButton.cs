using Hexfront.App;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Teams;

/// <summary>
/// Shows a slot: the army's leader, the player's name, and the one button that the slot offers. It is named after its
/// colour, and is a tall card, or a row on an upright phone.
/// </summary>
public sealed class GamePlayerButton : Card
{
    const float RowWindowWidth = 112;
    const float RowButtonWidth = 216;
    const float TitleHeight = 56;

    const string PersonIcon = "Icon_Player";
    const string ComputerIcon = "Icon_Computer";

    static readonly ButtonForm KeyForm = ButtonForm.Small with { SidePadding = 12 };

    readonly string emptyTitle;
    readonly LeaderWindow window;
    readonly Label title = new("", Theme.Strong.Sized(32) with { Wrap = true, LineHeight = 1.05f }) { Name = "Title" };
    readonly Button addButton, clearButton, playerTypeToggle;

    /// <param name="slot">What to show; call <see cref="UpdateView"/> when it has changed.</param>
    /// <param name="emptyTitle">Stands in for the name while the slot is open.</param>
    public GamePlayerButton(TeamPickerPlayerSlot slot, string emptyTitle)
    {
        (Slot, Name, this.emptyTitle) = (slot, $"{slot.PlayerColor}", emptyTitle);
        window = new LeaderWindow(slot.PlayerColor, HXUtility.GetColorForPlayerColor(slot.PlayerColor));
        addButton = Key("AddButton", "ADD", "Icon_Plus", Theme.Confirm, AddButtonEvent);
        clearButton = Key("ClearButton", "REMOVE", "Button_X", Theme.Plain, ClearButtonEvent);
        playerTypeToggle = Key("PlayerTypeToggle", "HUMAN", PersonIcon, Theme.Plain, PlayerTypeToggleEvent);

        // Every seat shows whether a person or the computer sits there; only a local game lets a press change it.
        playerTypeToggle.Enabled = slot.AllowTypeToggle;
        var keys = slot.AllowTypeToggle
            ? new Row(Theme.SmallGap) { playerTypeToggle.Growing() }
            : new Row(Theme.SmallGap) { playerTypeToggle, new Widget { addButton, clearButton }.Growing() };
        Padding = (12, 12, 12, 12 + Slab.Depth);
        Content = new Stack(Axis.Vertical) { window, title, keys }.Responsive((stack, landscape) =>
        {
            var isPhone = AppManager.Instance.IsMobilePlatform;
            var isRow = isPhone && !landscape;
            (stack.Axis, stack.Gap) = isRow ? (Axis.Horizontal, Theme.Gap) : (Axis.Vertical, Theme.SmallGap);
            (window.Grow, title.Grow) = isRow ? (0, 1) : (1, 0);
            (window.Width, keys.Width) = (isRow ? RowWindowWidth : null, isRow ? RowButtonWidth : null);
            title.Height = isRow ? null : TitleHeight;
            title.Style = title.Style with { Align = isRow ? TextAlign.Left : TextAlign.Center };

            // Four cards across a phone leave no room for icons.
            foreach (var key in (Button[])[addButton, clearButton, playerTypeToggle])
            {
                key.Icon.Active = !(isPhone && landscape);
            }
        });
        UpdateView();
    }

    public TeamPickerPlayerSlot Slot { get; }

    public Signal<TeamPickerPlayerSlot> AddButtonEvent { get; } = new();

    public Signal<TeamPickerPlayerSlot> ClearButtonEvent { get; } = new();

    public Signal<TeamPickerPlayerSlot> PlayerTypeToggleEvent { get; } = new();

    public string Title => title.Text;

    public void UpdateView()
    {
        var (isFilled, isComputer) = (Slot.IsFilled, Slot.PlayerType == HXPlayerType.CPU);
        (addButton.Active, clearButton.Active) = (Slot.Mutable && !isFilled, Slot.Mutable && isFilled);
        playerTypeToggle.Selected = isComputer && Slot.AllowTypeToggle;
        playerTypeToggle.Icon.SpriteName = isComputer ? ComputerIcon : PersonIcon;

        // Where it cannot be pressed, the icon alone says who sits there and leaves the room to the other key.
        playerTypeToggle.Text = !Slot.AllowTypeToggle ? "" : isComputer ? "CPU" : "HUMAN";
        (title.Text, title.Color) = isFilled ? (Slot.PlayerName ?? "", Theme.Ink) : (emptyTitle, Theme.MutedInk);

        // Nobody sits in an open seat, so its leader is only a shadow.
        window.Leader.Tint = isFilled ? SKColors.White : Theme.Ink;
        if (isFilled)
        {
            window.Leader.Cheer();
        }
    }

    Button Key(string name, string text, string icon, ButtonStyle style, Signal<TeamPickerPlayerSlot> pressed) =>
        new(text, () => pressed.Raise(Slot), style, icon) { Name = name, Form = KeyForm };
}
