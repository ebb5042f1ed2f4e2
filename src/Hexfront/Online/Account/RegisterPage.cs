using Hexfront.Backend.Contract;

namespace Hexfront.Online.Account;

/// <summary>Makes a new account, and signs in to it.</summary>
sealed class RegisterPage : AccountPage
{
    const int ShortestPassword = 8;
    const int ShortestName = 3;
    const int LongestName = 24;

    readonly TextField name = new("Player name") { Name = "PlayerName", MaxLength = LongestName };
    readonly TextField email = new("E-mail address") { Name = "Email" };
    readonly TextField password = TextField.Password($"Password ({ShortestPassword} characters or more)").Named("Password");
    readonly Toggle marketing = new Toggle("Send me news by e-mail", icon: "Icon_Mail").Named("EmailMarketingToggle");
    readonly MessageLine message = new();
    readonly Action<BrindleViewType> show;

    public RegisterPage(Action<BrindleViewType> show) : base("REGISTER", AccountArt.Register())
    {
        this.show = show;
        Inputs = [name, email, password];
        Body.Holding(Inputs).Holding(
            marketing,
            message,
            Footer(
                () => show(BrindleViewType.Default),
                SoundEffect.UI_BACK,
                new Button("REGISTER", Register, Theme.Primary, "Icon_AddFriend").Named("RegisterButton")));
    }

    public override IReadOnlyList<TextField> Inputs { get; }

    string? Objection =>
        password.Text.Length < ShortestPassword ? $"Password must be at least {ShortestPassword} characters."
        : name.Text.Trim().Length < ShortestName ? $"Name must be at least {ShortestName} characters."
        : null;

    void Register()
    {
        if (message.IsWaiting)
            return;

        if (Objection is { } objection)
        {
            message.Warn(objection);
            Play(SoundEffect.UI_BACK);
            return;
        }

        Play(SoundEffect.UI_CONFIRM);
        message.Wait("Making your account...");

        // The request has no owner, because a sign-in must be completed even if the menu has been left meanwhile.
        Online.RegisterAccount(email.Text, password.Text, name.Text.Trim(), OnRegistered, OnFailed, marketing.IsOn);
    }

    void OnRegistered()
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
        if (!IsDestroyed)
            message.Warn($"Registration failed: {(int)failure.ReasonCode}", failure.Error);
    }
}
