using Hexfront.App;
using Hexfront.Dialogue.Script;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Dialogue;

/// <summary>How a character looks and sounds.</summary>
/// <param name="Character">Also the name of its figure.</param>
/// <param name="Name">As it is shown.</param>
/// <param name="Army">Gives it its colour and its voice.</param>
/// <param name="Clips">Its figure's clip for each <see cref="HXCharacterAnimation"/>, in order.</param>
public sealed record Speaker(HXCharacter Character, string Name, HXPlayerColor Army, IReadOnlyList<string> Clips)
{
    /// <summary>The part of a figure's space that holds every pose. The bust stands on the lower edge.</summary>
    static readonly SKRect Frame = SKRect.Create(-320, -660, 640, 660);

    public static IReadOnlyList<Speaker> All { get; } =
    [
        new(HXCharacter.Blip, "Blip", HXPlayerColor.Red, ["Idle_blink", "Happy", "Mad_B", "Surprised"]),
        new(HXCharacter.Wave, "Wave", HXPlayerColor.Blue, ["Idle_A", "Happy", "Mad_B", "Surprised"]),
        new(HXCharacter.OneHundred, "100", HXPlayerColor.Orange, ["Idle_Blink", "Happy_A", "Mad_A", "Surprised"]),
        new(HXCharacter.Bara, "Bara", HXPlayerColor.Green, ["Idle_All", "Happy", "Mad", "Surprise"]),
        new(HXCharacter.Self, "Self", HXPlayerColor.Purple,
            ["Expressions/neutral", "Expressions/happy", "Expressions/mad", "Expressions/surprised"]),
    ];

    /// <summary>A figure's height over its width.</summary>
    public static float Tallness => Frame.Height / Frame.Width;

    public string RigName => $"portraits/{Character}";

    public SKColor Color => HXUtility.GetColorForPlayerColor(Army);

    public static Speaker Of(HXCharacter character) =>
        All.FirstOrDefault(each => each.Character == character) ?? All[0];

    /// <summary>The one who leads an army.</summary>
    public static Speaker Of(HXPlayerColor army) => All.FirstOrDefault(each => each.Army == army) ?? All[0];

    public string ClipFor(HXCharacterAnimation mood) => Clips[(int)mood];

    /// <param name="number">From 1 to 4.</param>
    public SoundEffect Voice(int number) => Enum.Parse<SoundEffect>($"Dialog_Character1_{Army}_{number}");

    public RigView CreateFigure(HXCharacterAnimation mood = HXCharacterAnimation.Idle)
    {
        var rig = Host.Current.Art.Rig(RigName);
        var figure = new RigView(rig, Host.Current.Art.Atlas(rig.Atlas), Frame) { Name = $"{Character}" };
        figure.Player.Play(ClipFor(mood), loop: true);
        return figure;
    }
}
