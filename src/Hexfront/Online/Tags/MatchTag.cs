using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Storage;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Online.Tags;

/// <summary>A kind of match for which the server finds opponents.</summary>
/// <param name="Type">What the server knows it by.</param>
/// <param name="Title">Its name in words.</param>
/// <param name="Description">One sentence that says what to expect.</param>
/// <param name="Text">How the matchmaking question names it.</param>
/// <param name="PlayerCount">The seats of its matches.</param>
/// <param name="PlayersIcon">The sprite that shows who fights whom, if it has one.</param>
public sealed record MatchTag(
    HXAutoMatchType Type, string Title, string Description, string Text, int PlayerCount, string? PlayersIcon)
{
    const int Armies = 4;
    const string DuelIcon = "TagMatch_Icon_1v1";

    public static IReadOnlyList<MatchTag> All { get; } =
    [
        new(HXAutoMatchType.OneVersusOne, "DUEL", "One rival, and nobody to blame.", "#1vs1", 2, DuelIcon),
        new(HXAutoMatchType.TwoVersusTwo, "DOUBLES", "Win or lose with a partner.", "#2vs2", 4, "TagMatch_Icon_2v2"),
        new(HXAutoMatchType.FFA, "FREE FOR ALL", "Four armies. Trust none of them.", "#FFA", 4, "TagMatch_Icon_FFA"),
        new(HXAutoMatchType.FogOneVersusOne, "FOG DUEL", "Find them before they find you.", "#Fog1vs1", 2, DuelIcon),
        new(HXAutoMatchType.Brawl, "BRAWL", "Tiny maps and no time to warm up.", "#Brawl", 2, null),
    ];

    public bool HasFog => Type == HXAutoMatchType.FogOneVersusOne;

    public string DisplayName => HXUtility.GetTagMatchDisplayName(Type);

    /// <summary>The tags take the armies' colours in turn.</summary>
    public SKColor Color => HXUtility.GetColorForPlayerColor(
        HXPlayerColor.Red + All.TakeWhile(other => other != this).Count() % Armies);

    /// <summary>The tag that the game config names; the first if it names none of them.</summary>
    public static MatchTag Chosen =>
        All.FirstOrDefault(tag => tag.Type == HXManager.Instance.GC.AutoMatchType) ?? All[0];

    /// <summary>Writes the tag and all its rules into the game config, so that none is left from another tag.</summary>
    public void Choose()
    {
        var config = HXManager.Instance.GC;
        (config.PlayMode, config.GameType, config.AutoMatchType) = (HXPlayMode.Online, HXGameType.AutoMatch, Type);
        (config.PlayerCount, config.FogOfWar) = (PlayerCount, HasFog);
    }
}
