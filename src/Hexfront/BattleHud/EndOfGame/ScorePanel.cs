/*
 * Builds three part dials and a larger one for their sum, then counts them up in a timed sequence.
 * CountUp moves each part towards its own target and adds one to the total for each part that
 * moves, so the total ends at the sum without being given it.
 */
using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>Counts speed, skill and power up side by side, and their sum with them.</summary>
sealed class ScorePanel : Card
{
    const float StepSeconds = 0.03f;

    static readonly int[] Marks = [50, 75, 92];

    /// <summary>
    /// Its ring is full when all three parts are at their best.
    /// </summary>
    readonly ScoreDial total = new("TOTAL", HXMission.MedalScores, 3 * Scores.Best, "", side: 188);

    public ScorePanel(MissionScore score)
    {
        (ScoreDial Dial, int Target)[] parts =
            [(Dial("SPEED"), score.SpeedScore), (Dial("SKILL"), score.SkillScore), (Dial("POWER"), score.PowerScore)];
        (Color, Padding) = (Theme.Slate, (Theme.Gap, Theme.Outline, Theme.Outline, Theme.Outline + Slab.Depth));
        Content = new Row(Theme.SmallGap)
            .Holding(parts.Select(part => part.Dial.Growing()))
            .Holding(new Box(Theme.SpaceLight, Theme.Radius) { total }.Growing(1.25f).Margined(Theme.SmallGap));
        Run(CountUp(parts));
    }

    static ScoreDial Dial(string caption) => new(caption, Marks, Scores.Best, "%", side: 168);

    IEnumerable<Wait> CountUp((ScoreDial Dial, int Target)[] parts)
    {
        var audio = HXAudioManager.Instance;
        // The body runs once even if all the targets are 0; then the click sounds and no dial
        // moves.
        do
        {
            audio.PlaySoundEffect(SoundEffect.UI_CLICK_SMALL3);
            // Scores of 50, 80 and 92 take 92 steps, about 2.8 seconds. The total is 150 after 50
            // steps, 210 after 80 and 222 at the end.
            foreach (var (dial, _) in parts.Where(IsCounting))
            {
                dial.Increment();
                // The total rises by one at a time, so it cannot jump over a mark, which a dial
                // finds only by an exact match. Only its medals sound.
                if (total.Increment())
                {
                    audio.PlaySoundEffect(SoundEffect.UI_Medal_Award);
                }
            }

            yield return Wait.Seconds(StepSeconds);
        }
        while (parts.Any(IsCounting));

        static bool IsCounting((ScoreDial Dial, int Target) part) => part.Dial.Value < part.Target;
    }
}
