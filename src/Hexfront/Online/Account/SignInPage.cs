/*
 * Builds the sign-in form and sends what the player typed to the online service. The main button
 * goes through Submit, and the optional test buttons go straight to SignIn; both paths meet there,
 * where the request is given to the inherited Send. ShowFailure turns a backend failure into the
 * text that Message shows.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>Signs in to an account.</summary>
sealed class SignInPage : CredentialsPage
{
    public SignInPage(Action<BrindleViewType> show) : base("SIGN IN", AccountArt.SignIn(), show)
    {
        var forgot = new Button("FORGOT PASSWORD?", () => show(BrindleViewType.ForgotPassword))
        {
            Name = "ForgotPasswordButton",
            Form = ButtonForm.Small with { Height = 60, TextSize = 24 },
            Anchor = Anchor.Right,
            Sound = SoundEffect.UI_NORMAL,
        };
        var signIn = new Button("SIGN IN", Submit, Theme.Primary, "Icon_Key").Named("SignInButton");
        Body.Holding(new Label("Welcome back! Your matches are waiting.", Theme.Body), Email, Password, forgot)
            .Holding(Message, Footer(SoundEffect.UI_NORMAL, signIn));
        // Needs at least one test account and a non-empty password; the defaults in
        // DeveloperSettings have neither, so the row is then left out.
        if (Online.Settings.Developer is { TestAccounts.Count: > 0, TestPassword.Length: > 0 } developer)
        {
            Body.Add(new Row(Theme.SmallGap).Holding(developer.TestAccounts.Select(TestButton)));
        }
    }

    public override IReadOnlyList<TextField> Inputs => [Email, Password];

    public void Submit() => SignIn(Email.Text, Password.Text);

    protected override void ShowFailure(BackendFailure failure)
    {
        // Both reasons share one text, so the player is not told which of the two fields was
        // wrong.
        if (failure.ReasonCode is ReasonCode.WrongCredentials or ReasonCode.UnknownIdentity)
        {
            Message.Warn("Invalid login.");
        }
        else
        {
            Message.Warn($"Error code: {(int)failure.ReasonCode}", failure.Error);
        }
    }

    /// <summary>
    /// The index comes from Select and starts at 0, so the first account is labelled TEST 1.
    /// </summary>
    Button TestButton(string account, int index) =>
        new($"TEST {index + 1}", () => SignIn(account, Online.Settings.Developer.TestPassword), Theme.Dark)
        {
            Form = ButtonForm.Small,
            Grow = 1,
        };

    void SignIn(string account, string password) =>
        Send("Signing in...", (accepted, failed) => Online.SignIn(account, password, accepted, failed));
}
