using Hexfront.Online.Service;
using Hexfront.Storage;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.App;

/// <summary>A developer's live readout. It is among the host's services only when it was asked for.</summary>
public sealed class DebugPanel : Canvas
{
    readonly List<(Node Owner, Func<string> Read)> watched = [];
    readonly Func<string>[] online;
    readonly Func<string>[] turnAndFrame;
    readonly Label text = new("", Theme.Caption.In(SKColors.White));

    public DebugPanel() : base(Layers.Debug)
    {
        Interactive = false;
        Add(new Box(Theme.Space.Faded(0.75f)) { text }.Padded(Theme.Gap).At(Anchor.BottomLeft));
        var (app, state) = (AppManager.Instance, BCConfig.Instance);
        online =
        [
            () => $"PlayerName:{state.PlayerName} LoginState:{state.LoginState} MatchLoaded:{state.MatchLoaded} "
                + $"CurrentMatchVersion:{state.CurrentMatchVersion} EndTurnState:{state.EndTurnState}",
            () => $"ActivePlayerNumber:{state.ActivePlayerNumber} CurrentPlayerNumber:{state.CurrentPlayerNumber} "
                + $"SavedLastEventId:{state.SavedLastEventId}",
        ];

        // The timer always ends on the low rate.
        turnAndFrame =
        [
            () => $"TurnMode:{HXManager.Instance.GC.TurnMode} LastEventIdViewed:{state.LastEventIdViewed}",
            () => $"TargetFrameRateAfterTimer:{app.LowTargetFrameRate} LowTargetFrameRate:{app.LowTargetFrameRate} "
                + $"Application.targetFrameRate {Host.TargetFrameRate}",
        ];
    }

    /// <summary>Adds lines below the online state, read anew in every frame for as long as their owner lives.</summary>
    /// <param name="read">The lines, each with the line break that starts it.</param>
    public void Watch(Node owner, Func<string> read) => watched.Add((owner, read));

    /// <summary>Starts a line of the readout: each is indented by a space below a break, the first one too.</summary>
    public static string Line(string text) => $"\n {text}";

    protected override void LateUpdate(float deltaTime)
    {
        watched.RemoveAll(source => source.Owner.IsDestroyed);
        text.Text = string.Concat(
            online.Select(read => Line(read()))
                .Concat(watched.Select(source => source.Read()))
                .Concat(turnAndFrame.Select(read => Line(read()))));
    }
}
