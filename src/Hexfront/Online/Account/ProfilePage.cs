/*
 * Shows the avatar and name of the current player above the buttons for going back and signing
 * out. RefreshUI reads both afresh from the online service, when the page is turned to and
 * whenever authentication changes, so the page keeps no copy of the account.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Online.Views;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Online.Account;

/// <summary>Shows who is signed in, and signs out.</summary>
sealed class ProfilePage : AccountPage
{
    const float PortraitSide = 192;

    readonly Avatar avatar = new(null, PortraitSide);
    readonly Label signedInAs = new("", Theme.Strong.Sized(36).Centered() with { Wrap = true }) { Markup = true };

    public ProfilePage(Action close) : base("PROFILE", AccountArt.Profile())
    {
        var signOut = new Button("SIGN OUT", SignOut, Theme.Danger, "Icon_Exit").Named("SignOutButton");
        Body.Gap = 24;
        Body.Holding(
            new Widget { new Painting(DrawStage), avatar }.Tall(PortraitSide + 2 * Theme.LargeGap),
            signedInAs,
            Footer(close, sound: null, signOut));
        Online.OnAuthenticationChange.Listen(this, RefreshUI);
    }

    public override void OnShown() => RefreshUI();

    static void SignOut()
    {
        Play(SoundEffect.UI_CONFIRM);
        // The page changes nothing of its own here; its listener refreshes it when authentication
        // changes.
        Online.Logout(Online.SetLoggedOutState);
    }

    void RefreshUI()
    {
        avatar.Show(Avatars.Of(Online.ProfileId));
        signedInAs.Text = $"Signed in as {Markup.Color(Online.PlayerName, Theme.Violet)}";
    }

    /// <summary>
    /// Paints from back to front: slate, rays, then a paper mount that extends past the avatar by a
    /// small gap on each side. The mount is placed from the avatar's position at each drawing, so
    /// it follows the layout.
    /// </summary>
    void DrawStage(Painter painter, SKRect stage)
    {
        painter.Clip(stage, Theme.Radius);
        painter.Box(stage, Theme.Slate);
        LightRays.Paint(painter, new Vector2(stage.MidX, stage.MidY), scale: 2.2f);
        var mount = SKRect.Create(avatar.Position.X, avatar.Position.Y, PortraitSide, PortraitSide);
        painter.Box(SKRect.Inflate(mount, Theme.SmallGap, Theme.SmallGap), Theme.Paper, radius: 48);
    }
}
