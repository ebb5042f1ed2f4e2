/*
 * Builds the manual from a cover, a clipped figure, a logo and two labels, with a tapping hand on
 * top as the cue to click. A click plays the swipe, slides the whole control off to the board's
 * left, deactivates it and then reports to the callback, through which the scene goes on to the
 * drag.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Dialogue;
using Hexfront.Dialogue.Script;
using Hexfront.Ui;

namespace Hexfront.Frontend.Intro;

/// <summary>The paper manual that lies on the cartridge, and slides off the screen at a tap.</summary>
sealed class ManualView : Control
{
    const float TiltDegrees = 8;
    const float SlideSeconds = 0.5f;

    /// <summary>To the board's left, which in portrait is up.</summary>
    static readonly Vector2 Away = new(-1.5f * Artboard.Landscape.X, 0);

    /// <param name="gone">Called when it has left the screen.</param>
    public ManualView(Action gone)
    {
        var cover = Host.Art.Atlas(Motherboard.Atlas)["Manual"];
        var blip = Speaker.Of(HXCharacter.Blip).CreateFigure(HXCharacterAnimation.Happy);
        var print = new Widget
        {
            new Image(cover),
            new Widget { blip }.With(window => window.Clips = true)
                .Sized(400, 400 * Speaker.Tallness).At(Anchor.Top, (16, 150, 0, 0)),
            new Image(SpriteAtlasManager.Instance.LogoSprites["Logo"]).Wide(480).At(Anchor.Top, (16, 40, 0, 0)),
            new Column
            {
                new Label("INSTRUCTION BOOKLET", Theme.Heading.Sized(44)),
                new Label("Nobody has ever read this.", Theme.Caption.Sized(Artboard.SmallestText).Centered()),
            }.At(Anchor.Top, (16, 592, 0, 0)),
        };
        // The tilt sits on the inner widget because Motherboard.Upright sets the control's own
        // Rotation at each change of orientation.
        print.Rotation = TiltDegrees;
        this.Named("Manual").Sized(cover.Bounds.Width, cover.Bounds.Height).Holding(print);

        var hand = Add(new PointingHand()).At(Anchor.BottomRight, (0, 0, -40, 150));
        Clicked += () =>
        {
            // Disabling comes first, so that a second tap during the slide cannot start another
            // one and report twice.
            Enabled = hand.Active = false;
            HXAudioManager.Instance.PlaySoundEffect(SoundEffect.Intro_Paper_Swipe);
            this.Tween().Move(this, Away, SlideSeconds, Ease.InExpo).Call(() => Active = false).Call(gone);
        };
        hand.Tap();
    }
}
