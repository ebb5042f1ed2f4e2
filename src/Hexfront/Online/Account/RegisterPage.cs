/*
 * Collects a name, an address, a password and a choice about news, and checks name and password
 * before anything is sent. The request itself runs through Send of CredentialsPage, which also
 * handles acceptance; a failure comes back to ShowFailure.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>Makes a new account, and signs in to it.</summary>
sealed class RegisterPage : CredentialsPage
{
    const int ShortestPassword = 8;
    const int ShortestName = 3;
    const int LongestName = 24;

    readonly TextField name = new("Player name") { Name = "PlayerName", MaxLength = LongestName };
    readonly Toggle marketing = new("Send me news by e-mail", icon: "Icon_Mail") { Name = "EmailMarketingToggle" };

    public RegisterPage(Action<BrindleViewType> show) : base("REGISTER", AccountArt.Register(), show)
    {
        Password.Placeholder = $"Password ({ShortestPassword} characters or more)";
        var register = new Button("REGISTER", Register, Theme.Primary, "Icon_AddFriend").Named("RegisterButton");
        Body.Holding(name, Email, Password, marketing, Message, Footer(SoundEffect.UI_BACK, register));
    }

    public override IReadOnlyList<TextField> Inputs => [name, Email, Password];

    /// <summary>
    /// Both the length check and the request use the trimmed name, so "Al" with spaces around it
    /// counts as 2 characters and is refused.
    /// </summary>
    string PlayerName => name.Text.Trim();

    /// <summary>
    /// Null means that the form may be sent. The password comes first: if it has 7 characters and
    /// the name 2, only the password is mentioned.
    /// </summary>
    string? Objection =>
        Password.Text.Length < ShortestPassword ? $"Password must be at least {ShortestPassword} characters."
        : PlayerName.Length < ShortestName ? $"Name must be at least {ShortestName} characters."
        : null;

    protected override void ShowFailure(BackendFailure failure) =>
        Message.Warn($"Registration failed: {(int)failure.ReasonCode}", failure.Error);

    void Register()
    {
        if (Objection is { } objection)
        {
            Message.Warn(objection);
            Play(SoundEffect.UI_BACK);
            return;
        }

        Send("Making your account...", (accepted, failed) =>
            Online.RegisterAccount(Email.Text, Password.Text, PlayerName, accepted, failed, marketing.IsOn));
    }
}
