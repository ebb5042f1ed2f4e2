/*
 * Builds a page of three reasons to have an account, followed by a row of two buttons that lead to
 * signing in or registering. Everything is made once in the constructor from Reason and Way; the
 * class declares no state, and a press only calls the show callback it was given.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>Tells a player who is signed out what an account is for.</summary>
sealed class WelcomePage : AccountPage
{
    public WelcomePage(Action<BrindleViewType> show) : base("PLAY ONLINE", AccountArt.Welcome()) => Body.Holding(
        Reason("Icon_Friends", HXPlayerColor.Red, "Challenge your friends", "Take your turn whenever it suits you."),
        Reason("Icon_Leaderboard", HXPlayerColor.Blue, "Climb the leaderboards", "Meet new rivals in tag matches."),
        Reason("Icon_Map", HXPlayerColor.Orange, "Share your maps", "Publish them for everyone to play."),
        new Row(Theme.Gap)
        {
            Way("SIGN IN", Theme.Plain, "Icon_Key", BrindleViewType.SignIn, show),
            Way("REGISTER", Theme.Primary, "Icon_AddFriend", BrindleViewType.Register, show),
        }.Margined((0, Theme.Gap, 0, 0)));

    /// <summary>
    /// The button's name is derived from its target, so BrindleViewType.Register gives
    /// "RegisterButton"; renaming an enum member also changes the name by which the button can be
    /// found.
    /// </summary>
    static Button Way(
        string caption, ButtonStyle style, string icon, BrindleViewType to, Action<BrindleViewType> show) =>
        new(caption, () => show(to), style, icon) { Name = $"{to}Button", Sound = SoundEffect.UI_NORMAL, Grow = 1 };

    static Row Reason(string icon, HXPlayerColor color, string title, string text) => new(24)
    {
        new Box(HXUtility.GetColorForPlayerColor(color), radius: 24) { new Icon(icon, 56) }.Sized(88),
        new Column { new Label(title, Theme.Subheading.Sized(34)), new Label(text, Theme.Body.In(Theme.MutedInk)) }
            .At(Anchor.Across).Growing(),
    };
}
