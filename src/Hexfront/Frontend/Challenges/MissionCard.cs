/*
 * Lays out a mission's minimap, title, score and medal, and hands itself to the chosen callback
 * when clicked. The constructor leaves the medal at the unplayed sprite and the flag hidden, so
 * the owner has to call UpdateMedalIcon for the result and StartFlagAnimation if a game is saved.
 * The owner also keeps track of which card is selected, since SetHighlighted changes this card
 * alone.
 */
using Hexfront.App;
using Hexfront.Frontend.Missions;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Challenges;

/// <summary>A challenge in the grid: its map, name, best score and medal, and a flag for a saved game.</summary>
public sealed class MissionCard : CardButton
{
    const float RevealDelay = 1;
    /// <summary>
    /// Cards rest below full size, which leaves them room to grow when highlighted.
    /// </summary>
    const float RestingScale = 0.9f;
    const float HighlightedScale = 0.95f;
    const float HighlightSeconds = 0.05f;

    readonly Label title;
    readonly Icon medalIcon = new(MissionLooks.UnplayedSprite, 76) { Name = "MedalIcon" };
    readonly Icon flagIcon = new(null, 64) { Name = "FlagIcon", Active = false };
    /// <summary>
    /// Null until the flag first waves.
    /// </summary>
    Routine? flagAnimation;

    /// <summary>The card is named after the mission's id.</summary>
    public MissionCard(HXMission mission, Action<MissionCard> chosen)
    {
        (Mission, Name, ButtonType, Scale) = (mission, mission.GetMissionId(), HXButtonType.MissionCard, RestingScale);
        Padding = (14, 14, 14, 22 + Slab.Depth);
        Clicked += () => chosen(this);
        title = new Label(mission.MissionName ?? "", Theme.Heading.Sized(30) with { LineHeight = 1 });
        title.Named("Title").Color = TitleColor(highlighted: false);
        // Pads the score to at least three digits: 7 is shown as 007, while 1234 stays whole.
        var score = new Label($"{mission.Score.TotalScore:000}", Theme.Title.Sized(36).In(mission.ScoreColor));
        // The left margin equals the medal's size of 76, so the score's box begins where the medal
        // ends.
        var result = new Box(Theme.SpaceLight, 24) { score.Named("Score") }.Margined((76, 0, 0, 0));
        Add(new Column(Theme.Outline)
        {
            new Widget { mission.CreateMinimap(), flagIcon.At(Anchor.TopLeft, Theme.SmallGap) }.Growing(),
            title.AtLeast(height: 60).AtMost(height: 76),
            new Widget { result, medalIcon.At(Anchor.Left, (-2, -14, 0, -14)) }.Tall(48),
        });
    }

    public HXMission Mission { get; }

    /// <summary>Shows the result: at once, or after a moment's suspense if it is new.</summary>
    public void UpdateMedalIcon(bool playAnimation)
    {
        if (!playAnimation)
        {
            medalIcon.SpriteName = Mission.MedalSprite;
            return;
        }

        // The unplayed sprite stays up for the first second. Then the medal appears with its
        // sound, swells to 1.25 and shrinks back, at rest after 1.7 seconds in all.
        this.Tween()
            .Delay(RevealDelay)
            .Call(() =>
            {
                medalIcon.SpriteName = Mission.MedalSprite;
                HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_Medal_Award);
            })
            .Scale(medalIcon, 1.25f, 0.4f, Ease.InOutSine)
            .Scale(medalIcon, 1, 0.3f, Ease.InOutSine);
    }

    public void StartFlagAnimation()
    {
        // Ends a wave already running, so that no two routines set the icon's sprite at once.
        StopFlagAnimation();
        flagIcon.Active = true;
        flagAnimation = WavingFlag.Wave(this, sprite => flagIcon.Sprite = sprite);
    }

    public void StopFlagAnimation()
    {
        // Does nothing to the animation if none was started, so it can be called at any time.
        flagAnimation?.Stop();
        flagIcon.Active = false;
    }

    public void SetHighlighted(bool on)
    {
        (Selected, title.Color) = (on, TitleColor(on));
        // Grows the whole card from 0.9 to 0.95, or back, while the colours above change at once.
        this.Tween().Scale(this, on ? HighlightedScale : RestingScale, HighlightSeconds);
    }

    static SKColor TitleColor(bool highlighted) => HXUtility.GetGameColor(highlighted ? GameColor.Red : GameColor.Grey);
}
