/*
 * Shows one map from the list enlarged and loads it into the editor when pressed. The card and its
 * button both lead to the static Open, while Update reads editor.IsDownloading each frame to
 * switch the button between its caption and the spinner.
 */
using Hexfront.App;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>The chosen entry of the map list, enlarged. Pressing any part of it opens the map.</summary>
sealed class OpenableMap : Control
{
    const float ButtonWidth = 240;

    /// <summary>How far the button hangs below the card.</summary>
    const float Overhang = 48;

    readonly MapEditorScene editor;
    readonly Button open;
    readonly Spinner spinner = new Spinner(side: 44).At(Anchor.Center).Hidden();

    public OpenableMap(HXMap map, MapEditorScene editor) : base(() => Open(map, editor))
    {
        this.editor = editor;
        Add(new LargeMapButton(map).Margined((0, 0, 0, Overhang))).Unfold();
        open = Add(new Button("OPEN", () => Open(map, editor), Theme.Confirm, "Icon_Edit") { Form = ButtonForm.Small });
        open.At(Anchor.Bottom).Wide(ButtonWidth).Add(spinner);
    }

    protected override void Update(float deltaTime)
    {
        (spinner.Active, open.Enabled) = (editor.IsDownloading, !editor.IsDownloading);
        // The spinner sits in the middle of the button, so the icon and caption turn transparent
        // while it runs.
        open.Icon.Opacity = open.Caption.Opacity = editor.IsDownloading ? 0 : 1;
    }

    /// <summary>
    /// Static because the lambda handed to the base constructor cannot use the instance being
    /// built.
    /// </summary>
    static void Open(HXMap map, MapEditorScene editor)
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        editor.LoadMap(map);
    }
}
