using Hexfront.Backend.Contract;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Ui;

namespace Hexfront.Frontend.MainMenu;

/// <summary>The parts of the games list, from the bottom up.</summary>
public enum GameGroup
{
    Other = 1,
    Divider,
    YourTurn,
    Matching,
}

/// <summary>What the games list says of a saved game or an online match.</summary>
/// <param name="Config">The saved game's config, or the match's summary.</param>
/// <param name="Names">Plain text, like <paramref name="Turn"/>.</param>
/// <param name="Turn">Whose turn it is and since when; empty for a local game.</param>
/// <param name="MapLine">Markup, in which the map's name has been escaped.</param>
public sealed record GameEntry(HXGameConfig Config, string Names, string Turn, string MapLine)
{
    /// <summary>Null for a local game.</summary>
    public OnlineMatch? Match { get; private init; }

    public GameGroup Group { get; private init; } = GameGroup.Other;

    public DateTimeOffset LastModified { get; private init; }

    public HXPlayerColor Color { get; private init; } = HXPlayerColor.Red;

    public string Icon => Match is null ? "Icon_Local"
        : Config.GameType == HXGameType.AutoMatch ? "Icon_TagMatch"
        : "Icon_Custom";

    public static GameEntry Of(HXGameConfig saved) => new(saved, $"Local {saved.MapName}", "", GetMapDayText(saved))
    {
        LastModified = DateTimeOffset.FromUnixTimeSeconds(saved.LastModified),
    };

    public static GameEntry Of(OnlineMatch match, string profileId, DateTimeOffset now)
    {
        var summary = match.Summary;
        var color = summary.GetPlayerConfig(profileId)?.Color ?? HXPlayerColor.Red;
        var (standing, group) = match.Status switch
        {
            MatchStatus.Matching => ("Matching", GameGroup.Matching),
            MatchStatus.Complete => ("Game Over", GameGroup.Other),
            _ when match.CurrentPlayer == profileId => ("Your Turn", GameGroup.YourTurn),
            _ => ("Their Turn", GameGroup.Other),
        };
        var turn = $"{standing} {Ago(now - match.UpdatedAt)}";
        var mapLine = GetMapDayText(summary) + GetTagText(summary, color);
        return new(summary, GetVersusText(match, profileId), turn, mapLine)
        {
            Match = match,
            Group = group,
            LastModified = match.UpdatedAt,
            Color = group == GameGroup.Matching ? HXPlayerColor.Neutral : color,
        };
    }

    static string GetMapDayText(HXGameConfig config) => $"{Markup.Escape(config.MapName)} Day {config.Day}";

    static string GetTagText(HXGameConfig summary, HXPlayerColor color) => summary.GameType == HXGameType.AutoMatch
        ? $" <color={HXUtility.GetHexColor(color)}>{HXUtility.GetTagMatchDisplayName(summary.AutoMatchType)} </color>"
        : "";

    /// <summary>The other players; among several, a star marks the one who is to move.</summary>
    static string GetVersusText(OnlineMatch match, string profileId)
    {
        var slots = match.Summary.PlayerConfigs;
        var others = slots
            .Where(slot => slot.Status != HXPlayerConfigStatus.Open && slot.PlayerId != profileId)
            .Select(slot => slot.Name + (slots.Count > 2 && slot.PlayerId == match.CurrentPlayer ? "* " : " "));
        return string.Concat(others) + (match.Summary.State == HXGameConfigState.NotConfigured ? "Matching..." : "");
    }

    // The server's clock may be ahead of this one.
    static string Ago(TimeSpan elapsed)
    {
        var (count, unit) = elapsed.TotalHours < 1
            ? (Math.Max((int)elapsed.TotalMinutes, 0), "minute")
            : ((int)elapsed.TotalHours, "hour");
        return $"{count} {unit}{(count == 1 ? "" : "s")} ago";
    }
}
