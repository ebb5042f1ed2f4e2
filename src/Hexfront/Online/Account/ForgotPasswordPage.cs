/*
 * Takes an address, passes it to the online service and turns back to the sign-in page at once.
 * The request has no callbacks, so this page reports neither success nor failure.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>Opens the server's page for a password reset in the browser.</summary>
sealed class ForgotPasswordPage : AccountPage
{
    readonly TextField email = new("E-mail address") { Name = "Email" };

    public ForgotPasswordPage(Action<BrindleViewType> show) : base("FORGOT PASSWORD", AccountArt.ForgotPassword())
    {
        Inputs = [email];
        var send = new Button("SEND", Send, Theme.Primary, "Icon_Mail").Named("SendButton");
        Body.Gap = 24;
        Body.Holding(
            new Label(
                "It happens to the best robots. Give us the address of your account, and we will mail you a link for "
                + "choosing a new password.",
                Theme.Body),
            email,
            Footer(() => show(BrindleViewType.SignIn), SoundEffect.UI_BACK, send));

        void Send()
        {
            Play(SoundEffect.UI_CONFIRM);
            Online.ForgotPassword(email.Text);
            show(BrindleViewType.SignIn);
        }
    }

    public override IReadOnlyList<TextField> Inputs { get; }

    /// <summary>
    /// BrindleView calls this whenever it turns to the page, so an address typed on an earlier
    /// visit is gone.
    /// </summary>
    public override void OnShown() => email.Text = "";
}
