using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>A developer's live readout. It is among the host's services only when it was asked for.</summary>
public sealed class DebugPanel : Canvas
{
    readonly List<(Node Owner, Func<string> Read)> sources = [];
    readonly Label text = new("", Theme.Caption.In(SKColors.White));

    public DebugPanel() : base(Layers.Debug)
    {
        Interactive = false;
        Add(new Box(Theme.Space.Faded(0.75f)) { text }.Padded(Theme.Gap).At(Anchor.BottomLeft));
        var (app, online) = (AppManager.Instance, BCConfig.Instance);
        Watch(this, () => $"LowTargetFrameRate:{app.LowTargetFrameRate} TargetFrameRate:{Host.TargetFrameRate}");
        Watch(this, () => $"TurnMode:{HXManager.Instance.GC.TurnMode} LastEventIdViewed:{online.LastEventIdViewed}");
        Watch(this, () =>
            $"ActivePlayerNumber:{online.ActivePlayerNumber} CurrentPlayerNumber:{online.CurrentPlayerNumber} "
            + $"SavedLastEventId:{online.SavedLastEventId}");
        Watch(this, () =>
            $"PlayerName:{online.PlayerName} LoginState:{online.LoginState} MatchLoaded:{online.MatchLoaded} "
            + $"CurrentMatchVersion:{online.CurrentMatchVersion} EndTurnState:{online.EndTurnState}");
    }

    /// <summary>Puts lines above the others, read anew in every frame for as long as their owner lives.</summary>
    public void Watch(Node owner, Func<string> read) => sources.Insert(0, (owner, read));

    protected override void LateUpdate(float deltaTime)
    {
        sources.RemoveAll(source => source.Owner.IsDestroyed);
        text.Text = string.Join('\n', sources.Select(source => source.Read()));
    }
}
