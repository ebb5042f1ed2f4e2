using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>Opens the menu, then ends the turn or leaves, and then shows whether the turn was saved.</summary>
/// <remarks>It shows the box-menu state and, while the turn ends, how its saving goes.</remarks>
public sealed class BoxMenuButton : Button
{
    const float SpinSeconds = 2;

    public const string KeptNote = "Turn kept. It will be sent when the server answers.";
    public const string SentNote = "Turn sent.";

    readonly Icon saveMark = new Icon(null, 64).Named("SaveMark").Hidden();
    readonly Label saveNote = new Label("", Theme.Body.Sized(Theme.SmallestText) with { LineHeight = 1.05f }).Named("SaveNote").Hidden();
    readonly Row saveRow;
    readonly Func<HXPlayerColor> army;
    Tween? spin;

    /// <param name="state">The battle's state, whose box-menu state and save it shows.</param>
    /// <param name="army">The viewer's colours, which END TURN wears.</param>
    /// <param name="pressed">Asks the battle what the press does.</param>
    public BoxMenuButton(BattleState state, Func<HXPlayerColor> army, Action pressed)
        : base("MENU", pressed, icon: "Icon_Menu")
    {
        this.army = army;
        (Name, Form) = (nameof(BoxMenuButton), ButtonForm.Large with { Height = 104, TextSize = 48 });
        saveRow = Add(new Row(Theme.SmallGap) { saveMark, saveNote.Growing() }.At(Anchor.Center));
        state.BoxMenu.Bind(this, Change);
        state.Save.Listen(this, save =>
        {
            if (State == HXBoxMenuState.EndingTurn)
            {
                ShowSave(save);
            }
        });
    }

    public HXBoxMenuState State { get; private set; }

    void Change(HXBoxMenuState state)
    {
        if (state == State)
        {
            return;
        }

        (State, saveMark.Active, saveNote.Active) = (state, false, false);
        (Text, Icon.SpriteName, Style) = state switch
        {
            HXBoxMenuState.DefaultMenu => ("MENU", "Icon_Menu", Theme.Plain),
            HXBoxMenuState.EndTurn => ("END TURN", "Icon_Check", ButtonStyle.Of(army().Accent)),
            HXBoxMenuState.EndingTurn => ("", null, Style),
            HXBoxMenuState.Back => ("BACK", "Icon_Exit", Theme.Dark),
            _ => (Text, Icon.SpriteName, Style),
        };

        // Whatever an earlier save came to, this one has only just been sent.
        if (state == HXBoxMenuState.EndingTurn)
        {
            StartTurnSave();
        }
    }

    /// <summary>A refused turn has an alert of its own; one that is only held up is kept to be sent again.</summary>
    void ShowSave(TurnSave save)
    {
        switch (save)
        {
            case TurnSave.Kept:
                ShowSaveResult(succeeded: false, KeptNote);
                break;
            case TurnSave.Refused:
                ShowSaveResult(succeeded: false);
                break;
            case TurnSave.Sent:
                ShowSaveResult(succeeded: true, SentNote);
                break;

            // An earlier save of the turn has arrived, but its end has not.
            default:
                StartTurnSave();
                break;
        }
    }

    void StartTurnSave()
    {
        (saveMark.SpriteName, saveMark.Tint, saveMark.Active) = ("Save_Spinner", Style.Content, true);
        (saveNote.Active, saveRow.Anchor) = (false, Anchor.Center);
        spin?.Stop();
        spin = this.Tween().Over(SpinSeconds, t => saveMark.Rotation = 360 * t, Ease.Linear).Loop();
    }

    /// <param name="note">Says what the mark means; empty where an alert says it.</param>
    void ShowSaveResult(bool succeeded, string note = "")
    {
        spin?.Stop();
        (saveMark.SpriteName, saveMark.Rotation) = (succeeded ? "Save_Check" : "Save_Error", 0);
        (saveNote.Text, saveNote.Color, saveNote.Active) = (note, Style.Content, note.Length > 0);
        saveRow.Anchor = saveNote.Active ? Anchor.Across : Anchor.Center;
    }
}
