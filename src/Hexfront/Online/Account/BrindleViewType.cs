namespace Hexfront.Online.Account;

/// <summary>The pages of the account view.</summary>
public enum BrindleViewType
{
    Profile,
    Friends,

    /// <summary>What a player who is signed out sees first.</summary>
    Default,
    Register,
    SignIn,
    ForgotPassword,
}
