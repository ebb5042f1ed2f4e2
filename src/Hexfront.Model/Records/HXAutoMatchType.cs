namespace Hexfront.Model.Records;

/// <summary>The kinds of match that matchmaking offers.</summary>
public enum HXAutoMatchType
{
    OneVersusOne,
    TwoVersusTwo,
    FFA,
    FogOneVersusOne,
    FogTwoVersusTwo,
    FogFFA,
    Brawl,
    RapidFire,
    None,
}
