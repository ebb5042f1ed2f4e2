/*
 * Lists a panel for each entry of MatchTag.All, with a drawer that holds a podium, three steps and
 * the back button. A click on a panel writes its tag into the game config and loads the hub scene,
 * which reads the tag back from there. The config is thus the link between the two scenes, as
 * nothing is passed to the hub directly.
 */
using Hexfront.App;
using Hexfront.Frontend;
using Hexfront.Ui;

namespace Hexfront.Online.Tags;

/// <summary>Lists the tags. Each opens its hub.</summary>
public sealed class TagMatchScreenScene : HXScene
{
    const float PortraitDrawerHeight = 415;
    /// <summary>
    /// Caps the list, so that its panels do not stretch across a wide window.
    /// </summary>
    const float WidestList = 1080;

    public TagMatchScreenScene()
    {
        var panels = new Column(Theme.Gap) { Justify = Align.Center, Padding = (24, 12) }
            .Holding(MatchTag.All.Select(Panel));
        var back = new Button("BACK", ExitScreen, icon: "Icon_Back").Named("BackButton");
        Add(StarBackground.WithPlanets());
        Add(UniversalMenu.Standard(
            new Widget { new TitledPage("TAG MATCH", new ScrollView(panels).AtMost(width: WidestList)) },
            new Widget { new DrawerPage("HOW IT WORKS", Introduction(), back) },
            PortraitDrawerHeight)).FramedContentWidth = TitledPage.FramedWidth;
        panels.Items.PopIn();
    }

    static TagMatchPanel Panel(MatchTag tag) => new(tag, () => EnterTagMatchHub(tag));

    static Column Introduction()
    {
        var words = new Column(12)
        {
            Step(1, "Pick a tag."),
            Step(2, "We find your opponents."),
            Step(3, "Win, and climb its ranks."),
        };
        return new Column(Theme.Gap) { TagArt.Podium().Growing(), words.At(Anchor.Center, Theme.SmallGap) }
            .TurningInPortrait();
    }

    static Row Step(int number, string text) =>
        new(12) { new Badge($"{number}"), new Label(text, Theme.Strong.Sized(26)) };

    static void EnterTagMatchHub(MatchTag tag)
    {
        // Has to come before the load, for the hub reads the chosen tag while it is being built
        // and could otherwise open on an earlier one.
        tag.Choose();
        App.LoadScene(SceneNames.TagMatchHub);
        Audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
    }

    static void ExitScreen()
    {
        App.LoadScene(SceneNames.MainMenu);
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
    }
}
