using Hexfront.Model.Events;

namespace Hexfront.Dialogue.Script;

/// <summary>The lines of each conversation.</summary>
public static class DialogScript
{
    public static IReadOnlyList<HXDialog> Lines(DialogEntry entry) =>
        [new(HXCharacter.Blip, HXCharacterAnimation.Idle, "I lost my train of thought...")];
}
