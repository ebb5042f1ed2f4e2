namespace Hexfront.Model.Events;

/// <summary>A conversation that waits its turn among the events. It changes nothing and is never recorded.</summary>
public sealed class HXDialogEvent : HXGameEvent
{
    public HXDialogEvent(DialogEntry dialogEntry, float delayAmount = 0, bool showBackground = false)
        : base(playerNumber: 0)
    {
        (DialogEntry, DelayAmount, ShowBackground) = (dialogEntry, delayAmount, showBackground);
        Status = HXGameEventStatus.Stored;
    }

    public override HXGameEventType EventType => HXGameEventType.DialogEvent;

    public DialogEntry DialogEntry { get; }

    /// <summary>The seconds to wait before the first line.</summary>
    public float DelayAmount { get; }

    public bool ShowBackground { get; }

    public override void Execute(HXGame game)
    {
    }
}
