namespace Hexfront.Server.Matchmaking;

/// <summary>A kind of match for which strangers are paired. It fixes the rules, whatever a request says.</summary>
sealed record Tag(HXAutoMatchType Type, int Players, bool HasFog = false, bool HasTeams = false)
{
    static readonly Tag[] All =
    [
        new(HXAutoMatchType.OneVersusOne, 2),
        new(HXAutoMatchType.TwoVersusTwo, 4, HasTeams: true),
        new(HXAutoMatchType.FFA, 4),
        new(HXAutoMatchType.FogOneVersusOne, 2, HasFog: true),
        new(HXAutoMatchType.FogTwoVersusTwo, 4, HasFog: true, HasTeams: true),
        new(HXAutoMatchType.FogFFA, 4, HasFog: true),
        new(HXAutoMatchType.Brawl, 2),
    ];

    public int Number => (int)Type;

    public static Tag Of(int matchType) =>
        Array.Find(All, tag => tag.Number == matchType) ?? throw Refuse.NotFound("tag");

    /// <summary>Gives a new summary this tag's rules and teams.</summary>
    public void Apply(HXGameConfig summary)
    {
        (summary.GameType, summary.AutoMatchType, summary.FogOfWar) = (HXGameType.AutoMatch, Type, HasFog);
        summary.PlayerConfigs.ForEach(seat => seat.Team = (HXTeam)seat.Number);
        if (HasTeams)
        {
            summary.ChangeMatchType(HXAutoMatchType.TwoVersusTwo);
        }
    }
}
