namespace Hexfront.Dialogue.Script;

/// <summary>The mood in which a line is spoken.</summary>
public enum HXCharacterAnimation
{
    Idle,
    Happy,
    Mad,
    Surprised,
}
