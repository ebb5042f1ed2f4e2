namespace Hexfront.Dialogue.Script;

/// <summary>The speakers of the story.</summary>
public enum HXCharacter
{
    Blip,
    Wave,
    OneHundred,
    Bara,
    Self,
    None,
}
