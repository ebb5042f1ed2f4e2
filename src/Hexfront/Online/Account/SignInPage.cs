using Hexfront.Backend.Contract;

namespace Hexfront.Online.Account;

/// <summary>Signs in with an address and a password.</summary>
sealed class SignInPage : AccountPage
{
    readonly TextField email = new("E-mail address") { Name = "Email" };
    readonly TextField password = TextField.Password("Password");
    readonly MessageLine message = new();
    readonly Action<BrindleViewType> show;

    public SignInPage(Action<BrindleViewType> show) : base("SIGN IN", AccountArt.SignIn())
    {
        this.show = show;
        Inputs = [email, password];
        Body.Holding(
            new Label("Welcome back! Your matches are waiting.", Theme.Body),
            email,
            password,
            new Button("FORGOT PASSWORD?", () => show(BrindleViewType.ForgotPassword))
            {
                Name = "ForgotPasswordButton",
                Form = ButtonForm.Small with { Height = 60, TextSize = 24 },
                Anchor = Anchor.Right,
                Sound = SoundEffect.UI_NORMAL,
            },
            message,
            Footer(
                () => show(BrindleViewType.Default),
                SoundEffect.UI_NORMAL,
                new Button("SIGN IN", Submit, Theme.Primary, "Icon_Key").Named("SignInButton")));
        if (Online.Settings.Developer is { TestAccounts.Count: > 0, TestPassword.Length: > 0 } developer)
            Body.Add(new Row(Theme.SmallGap).Holding(developer.TestAccounts.Select(TestButton)));
    }

    public override IReadOnlyList<TextField> Inputs { get; }

    public void Submit() => SignIn(email.Text, password.Text);

    Button TestButton(string account, int index) =>
        new($"TEST {index + 1}", () => SignIn(account, Online.Settings.Developer.TestPassword), Theme.Dark)
        {
            Form = ButtonForm.Small,
            Grow = 1,
        };

    void SignIn(string account, string secret)
    {
        if (message.IsWaiting)
            return;

        Play(SoundEffect.UI_CONFIRM);
        message.Wait("Signing in...");

        // The request has no owner, because a sign-in must be completed even if the menu has been left meanwhile.
        Online.SignIn(account, secret, OnSignedIn, OnFailed);
    }

    void OnSignedIn()
    {
        Online.AuthenticationSuccess();
        if (IsDestroyed)
            return;

        email.Text = password.Text = "";
        message.Clear();
        show(BrindleViewType.Profile);
    }

    void OnFailed(BackendFailure failure)
    {
        if (IsDestroyed)
            return;

        if (failure.ReasonCode is ReasonCode.WrongCredentials or ReasonCode.UnknownIdentity)
            message.Warn("Invalid login.");
        else
            message.Warn($"Error code: {(int)failure.ReasonCode}", failure.Error);
    }
}
