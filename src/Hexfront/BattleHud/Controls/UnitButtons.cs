/*
 * Offers what the selected unit can do and hands each press to the view. A selection reaches Show,
 * which clears the buttons for null, raises the capture button, or builds an unload button for
 * each unit of cargo. The cargoButtons dictionary ties cargo to its button and must be emptied and
 * filled along with the row, since ShowChosen recolours through it when the chosen cargo changes.
 * Raise slides the buttons up and then has UncoverUnit keep the unit in view.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Board;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>What the selected unit can do where it stands: capture, or put down its cargo.</summary>
public sealed class UnitButtons : Widget
{
    const float RiseSeconds = 0.3f;
    const float RiseDistance = 128;

    readonly IBattleRequests view;
    readonly Button capture;
    readonly Row unload = new Row(12).Named("UnloadButtons").Hidden();
    readonly Dictionary<HXUnit, CardButton> cargoButtons = [];

    public UnitButtons(IBattleRequests view)
    {
        this.view = view;
        capture = Add(new Button("CAPTURE", () => view.ReceiveButtonPress(HXButtonType.ActionButton), icon: "Icon_Flag")
        {
            Name = "CaptureButton",
            Form = ButtonForm.Large with { Height = 104 },
            Active = false,
        });
        Add(unload);
        Hint = Add(new BobbingArrow().Named("ActionHintArrow"));
        view.State.Selection.Bind(this, Show);
        view.State.Cargo.Bind(this, ShowChosen);
        view.State.ActionHint.Bind(this, Hint.Show);
    }

    public BobbingArrow Hint { get; }

    void Show(UnitPick? pick)
    {
        if (pick is null)
        {
            Clear();
        }
        else if (pick.MayCapture)
        {
            (capture.Active, capture.Style) = (true, ButtonStyle.Of(view.ActivePlayer.Color.Accent));
            Raise(capture);
        }
        else if (pick.Unit.IsTransportingUnit())
        {
            ShowUnload(pick.Unit);
        }
    }

    void ShowUnload(HXUnit transport)
    {
        // Without this, another transport's buttons would be added beside those of the last one.
        ClearUnload();
        foreach (var (index, cargo) in transport.CargoUnits.Index())
        {
            cargoButtons[cargo] = unload.Add(CargoButton(cargo).Named($"Button{index + 1}"));
        }

        unload.Active = true;
        Raise(unload);
    }

    void ShowChosen(HXUnit? chosen)
    {
        // A null choice matches no cargo, so it puts all the buttons back to plain paper.
        foreach (var (cargo, button) in cargoButtons)
        {
            (button.Selected, button.Color) = cargo == chosen ? (true, cargo.Player.Color.Wash) : (false, Theme.Paper);
        }
    }

    /// <summary>Takes away the action button, its hint and the unload buttons.</summary>
    void Clear()
    {
        capture.Active = false;
        ClearUnload();
        view.State.ActionHint.Value = false;
    }

    void ClearUnload()
    {
        // The entries go before the widgets do, so that ShowChosen cannot reach a destroyed
        // button.
        cargoButtons.Clear();
        unload.Hidden().DestroyChildren();
    }

    CardButton CargoButton(HXUnit cargo) => new CardButton(() => Choose(cargo))
    {
        new Row(4)
        {
            PiecePortrait.Of(cargo).Sized(96),
            new Column { new Icon("Icon_Unload", 40, Theme.Ink), new Label("UNLOAD", Theme.Subheading.Sized(24)) }
                .At(Anchor.Center),
        }.At(Anchor.Center),
    }.Padded((4, 8, 12, 8 + Slab.Depth)).Growing().With(button => button.Accent = cargo.Player.Color.Accent);

    void Choose(HXUnit cargo)
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_NORMAL);
        view.ToggleCargo(cargo);
    }

    /// <summary>Brings buttons up from behind the info box.</summary>
    void Raise(Widget buttons)
    {
        // The offset is set before the tween starts, which then moves from 128 below the resting
        // place up to it.
        buttons.Offset = new Vector2(0, RiseDistance);
        buttons.Tween().Move(buttons, Vector2.Zero, RiseSeconds, Ease.InOutExpo);
        Run(UncoverUnit());
    }

    IEnumerable<Wait> UncoverUnit()
    {
        // The buttons have no place until the dock is back from making way for a menu.
        yield return Wait.Until(() => IsLive);
        // The selection is read again after the wait, as it may have changed or been cleared by
        // then. A cleared one does not match and nothing is moved.
        if (view.State.Selection.Value is { Unit: var unit })
        {
            view.KeepInSight(unit.TileCoordinate, this);
        }
    }
}
