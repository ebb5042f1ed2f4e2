using System.Numerics;
using Hexfront.Dialogue;
using Hexfront.Dialogue.Script;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>The bust of the character who commands an army.</summary>
public sealed class ArmyLeader : Tableau
{
    /// <summary>From the tallest hat down to the chest, in art units.</summary>
    static readonly SKRect Bust = new(-290, -660, 290, -60);

    public ArmyLeader(HXPlayerColor color) : base(Bust) => AddTo(this, color, Vector2.Zero, scale: 1);

    /// <summary>The bust's height over its width.</summary>
    public static float Tallness => Bust.Height / Bust.Width;

    /// <summary>Puts a leader into another illustration, with the foot of the bust at a place.</summary>
    public static Tableau AddTo(Tableau tableau, HXPlayerColor color, Vector2 place, float scale, float degrees = 0)
    {
        var speaker = Speaker.Of(color);
        return tableau.Actor(
            speaker.RigName,
            skin: null,
            place,
            scale,
            rest: speaker.ClipFor(HXCharacterAnimation.Idle),
            flourish: speaker.ClipFor(HXCharacterAnimation.Happy),
            degrees: degrees);
    }

    public void Cheer() => Flourish();
}
