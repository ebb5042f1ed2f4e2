namespace Hexfront.Frontend;

/// <summary>The bust of the character who commands an army. It stands on the bottom edge of its place.</summary>
public sealed class ArmyLeader : Tableau
{
    /// <summary>From the tallest hat down to the chest, in art units.</summary>
    static readonly SKRect Bust = new(-290, -660, 290, -60);

    public ArmyLeader(HXPlayerColor color) : base(Bust) => AddTo(this, color, Vector2.Zero, scale: 1);

    public static string NameOf(HXPlayerColor color) => CastFor(color).Name;

    /// <summary>Puts a leader into another illustration, with the foot of the bust at a place.</summary>
    public static Tableau AddTo(Tableau tableau, HXPlayerColor color, Vector2 place, float scale)
    {
        var (_, rig, idle, happy) = CastFor(color);
        return tableau.Actor($"portraits/{rig}", skin: null, place, scale, rest: idle, flourish: happy);
    }

    public void Cheer() => Flourish();

    static (string Name, string Rig, string Idle, string Happy) CastFor(HXPlayerColor color) => color switch
    {
        HXPlayerColor.Red => ("Blip", "Blip", "Idle_blink", "Happy"),
        HXPlayerColor.Blue => ("Wave", "Wave", "Idle_A", "Happy"),
        HXPlayerColor.Orange => ("100", "OneHundred", "Idle_Blink", "Happy_A"),
        _ => ("Bara", "Bara", "Idle_All", "Happy"),
    };
}
