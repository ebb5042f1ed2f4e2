using Hexfront.Battle;

namespace Hexfront.BattleHud.Controls;

/// <summary>Opens the menu, then ends the turn or leaves, and then shows whether the turn was saved.</summary>
public sealed class BoxMenuButton : Button
{
    const float SpinSeconds = 2;

    readonly Icon saveMark = new Icon(null, 64).Named("SaveMark").Hidden();
    Tween? spin;

    public BoxMenuButton(Action pressed) : base("MENU", pressed, icon: "Icon_Menu")
    {
        (Name, Form) = (nameof(BoxMenuButton), ButtonForm.Large with { Height = 104, TextSize = 48 });
        Add(saveMark);
    }

    public HXBoxMenuState State { get; private set; }

    public void Change(HXBoxMenuState state, HXPlayerColor army)
    {
        if (state == State)
        {
            return;
        }

        (State, saveMark.Active) = (state, false);
        (Text, Icon.SpriteName, Style) = state switch
        {
            HXBoxMenuState.DefaultMenu => ("MENU", "Icon_Menu", Theme.Plain),
            HXBoxMenuState.EndTurn => ("END TURN", "Icon_Check", ButtonStyle.Of(army.Accent)),
            HXBoxMenuState.EndingTurn => ("", null, Style),
            HXBoxMenuState.Back => ("BACK", "Icon_Exit", Theme.Dark),
            _ => (Text, Icon.SpriteName, Style),
        };
    }

    public void StartTurnSave()
    {
        (saveMark.SpriteName, saveMark.Tint, saveMark.Active) = ("Save_Spinner", Style.Content, true);
        spin?.Stop();
        spin = this.Tween().Over(SpinSeconds, t => saveMark.Rotation = 360 * t, Ease.Linear).Loop();
    }

    public void ShowSaveResult(bool succeeded)
    {
        spin?.Stop();
        (saveMark.SpriteName, saveMark.Rotation) = (succeeded ? "Save_Check" : "Save_Error", 0);
    }
}
