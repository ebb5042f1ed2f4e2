namespace Hexfront.Model.Records;

/// <summary>What a trigger does when it fires.</summary>
public enum HXTriggerResponse
{
    None,
    Dialog,
    RemoveHint,
    HighlightEnemy,
    EnableUndo,
    ShowCaptureHint,
}
