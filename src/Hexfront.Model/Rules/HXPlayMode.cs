namespace Hexfront.Model.Rules;

/// <summary>Whether a match lives on this device or on the server.</summary>
public enum HXPlayMode
{
    Local,
    Online,
}
