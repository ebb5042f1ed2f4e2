using Hexfront.App;
using Hexfront.Online.Service;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>A page of the account view: a card with its illustration beside it or, in portrait, above it.</summary>
abstract class AccountPage : Row
{
    const float CardWidth = 720;
    const float WidestArt = 820;

    protected AccountPage(string title, Widget art) : base(Theme.Gap)
    {
        Justify = Align.Center;
        Art = Add(art).Growing().AtMost(WidestArt, WidestArt);
        Card = Add(new Panel(title, Body));
        this.Responsive((_, landscape) => Adapt(landscape));
    }

    /// <summary>The fields that the Tab key cycles through.</summary>
    public virtual IReadOnlyList<TextField> Inputs => [];

    protected static BCConfig Online => BCConfig.Instance;

    protected Column Body { get; } = new(Theme.Gap);

    protected Widget Art { get; }

    protected Panel Card { get; }

    /// <summary>The page has been turned to.</summary>
    public virtual void OnShown() { }

    protected static void Play(SoundEffect sound) => HXAudioManager.Instance.PlaySoundEffect(sound);

    /// <summary>A small way back beside the page's main button.</summary>
    protected static Row Footer(Action back, SoundEffect? sound, Button main) => new(Theme.Gap)
    {
        new IconButton("Icon_Back", back) { Name = "BackButton", Sound = sound },
        main.Growing(),
    };

    void Adapt(bool landscape)
    {
        var isSmall = AppManager.Instance.IsMobilePlatform;
        Axis = landscape ? Axis.Horizontal : Axis.Vertical;
        Padding = isSmall ? Theme.Gap : 2 * Theme.LargeGap;
        Card.Anchor = Anchor.Center;
        Card.Width = isSmall ? CardWidth - 2 * Theme.Gap : landscape ? CardWidth : WidestArt;
    }
}
