using Hexfront.Battle.Contracts;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>Opens the menu, then ends the turn or leaves, and then shows whether the turn was saved.</summary>
public sealed class BoxMenuButton : Button
{
    const float SpinSeconds = 2;

    public const string KeptNote = "Turn kept. It will be sent when the server answers.";
    public const string SentNote = "Turn sent.";

    readonly Icon saveMark = new Icon(null, 64).Named("SaveMark").Hidden();
    readonly Label saveNote = new Label("", Theme.Body.Sized(Theme.SmallestText) with { LineHeight = 1.05f }).Named("SaveNote").Hidden();
    readonly Row saveRow;
    Tween? spin;

    public BoxMenuButton(Action pressed) : base("MENU", pressed, icon: "Icon_Menu")
    {
        (Name, Form) = (nameof(BoxMenuButton), ButtonForm.Large with { Height = 104, TextSize = 48 });
        saveRow = Add(new Row(Theme.SmallGap) { saveMark, saveNote.Growing() }.At(Anchor.Center));
    }

    public HXBoxMenuState State { get; private set; }

    public void Change(HXBoxMenuState state, HXPlayerColor army)
    {
        if (state == State)
        {
            return;
        }

        (State, saveMark.Active, saveNote.Active) = (state, false, false);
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
        (saveNote.Active, saveRow.Anchor) = (false, Anchor.Center);
        spin?.Stop();
        spin = this.Tween().Over(SpinSeconds, t => saveMark.Rotation = 360 * t, Ease.Linear).Loop();
    }

    /// <param name="note">Says what the mark means; empty where an alert says it.</param>
    public void ShowSaveResult(bool succeeded, string note = "")
    {
        spin?.Stop();
        (saveMark.SpriteName, saveMark.Rotation) = (succeeded ? "Save_Check" : "Save_Error", 0);
        (saveNote.Text, saveNote.Color, saveNote.Active) = (note, Style.Content, note.Length > 0);
        saveRow.Anchor = saveNote.Active ? Anchor.Across : Anchor.Center;
    }
}
