using Hexfront.App;
using Hexfront.Dialogue.Script;
using Hexfront.Ui;

namespace Hexfront.Dialogue;

/// <summary>
/// A message over the darkened screen, with a button that closes it and, once given an action, one that agrees.
/// </summary>
public sealed class UIAlert : Modal
{
    const float MessengerHeight = 300;

    readonly Label message = new("", Theme.Strong.Sized(36).Centered() with { Wrap = true, LineHeight = 1.3f });
    Action? agreed;

    public UIAlert(string text) : this(new Card(), text) { }

    UIAlert(Card card, string text) : base(new Column { Messenger(), card }.AtMost(width: 760), Layers.Alert)
    {
        SecondaryButton = new Button("OK", Destroy, Theme.Primary).Named(nameof(SecondaryButton));
        PrimaryButton = new Button("YES", Agree, Theme.Primary).Named(nameof(PrimaryButton));
        (PrimaryButton.Sound, SecondaryButton.Sound) = (SoundEffect.UI_CONFIRM, SoundEffect.UI_BACK);
        card.Content = new Column(24)
        {
            message.AtLeast(width: 560, height: 80),
            new Row(Theme.Gap) { SecondaryButton.Growing(), PrimaryButton.Growing().Hidden() }.Margined((0, 8, 0, 0)),
        };
        UpdateMessage(text);
    }

    public Button PrimaryButton { get; }

    public Button SecondaryButton { get; }

    public string Message => message.Text;

    public void UpdateMessage(string text) => message.Text = text;

    /// <summary>Turns the alert into a question. The action runs before the alert closes.</summary>
    public void AddPrimaryButtonListener(Action action)
    {
        agreed += action;
        PrimaryButton.Active = true;
        (SecondaryButton.Text, SecondaryButton.Style) = ("CANCEL", Theme.Plain);
    }

    /// <summary>Blip, who leans over the card and shrinks to make room for a long message.</summary>
    static RigView Messenger() => Speaker.Of(HXCharacter.Blip).CreateFigure()
        .Named("Messenger").AtMost(height: MessengerHeight).Margined((0, 0, 0, -Theme.LargeGap)).Growing();

    void Agree()
    {
        try
        {
            agreed?.Invoke();
        }
        finally
        {
            Destroy();
        }
    }
}
