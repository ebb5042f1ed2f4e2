/*
 * Shows one message at a time with an optional reason under it. Clear, Wait and Warn all go
 * through Show, which sets texts, colour and icons together, so the spinner and the warning are
 * never both active.
 */
using System.Numerics;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>Says what is wrong with a form, or that it waits. It keeps its room, so the buttons stay put.</summary>
sealed class MessageLine : Row
{
    const float IconSide = 36;

    readonly Icon warning = new("Icon_Warning", IconSide, Theme.Red);
    readonly Spinner spinner = new(IconSide);
    readonly Label message = new("", Theme.Strong.Sized(26) with { Wrap = true, LineHeight = 1.15f });
    readonly Label reason = new("", Theme.Caption.Sized(Theme.SmallestText) with { LineHeight = 1.15f });

    public MessageLine() : base(12)
    {
        MinSize = new Vector2(0, 56);
        this.Holding(warning, spinner, new Column { message, reason }.At(Anchor.Across).Growing());
        Clear();
    }

    /// <summary>
    /// Read from the spinner itself, with no flag to keep in step; CredentialsPage.Send relies on
    /// it to refuse a second request.
    /// </summary>
    public bool IsWaiting => spinner.Active;

    public void Clear() => Show("", "", isWaiting: false);

    public void Wait(string text) => Show(text, "", isWaiting: true);

    public void Warn(string text, string why = "") => Show(text, why, isWaiting: false);

    /// <summary>
    /// An empty text without waiting hides both icons, and an empty reason hides its label.
    /// </summary>
    void Show(string text, string why, bool isWaiting)
    {
        (message.Text, message.Color) = (text, isWaiting ? Theme.MutedInk : Theme.Red);
        (reason.Text, reason.Active) = (why, why.Length > 0);
        (spinner.Active, warning.Active) = (isWaiting, !isWaiting && text.Length > 0);
    }
}
