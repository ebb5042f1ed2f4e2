/*
 * Binds three toggles to the match's config. Fog and powers write straight to it, and the preview
 * picks the change up by itself, while the team mode has to reach both the config and the lineup.
 * Locked rules are still shown, but their toggles are disabled.
 */
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Teams;

/// <summary>The team picker's three switches, each with a sentence on what it does.</summary>
sealed class MatchRules : Column
{
    const string TeamsCaption = "2V2";
    const string FreeForAllCaption = "FFA";

    readonly HXGameConfig config;
    readonly Lineup lineup;
    readonly Toggle teamMode;
    readonly Label teamHint;

    /// <param name="config">Takes the player's changes.</param>
    /// <param name="lineup">Follows the team mode.</param>
    /// <param name="freeForAll">The team mode to start in.</param>
    /// <param name="locked">Whether somebody else has chosen the rules.</param>
    public MatchRules(HXGameConfig config, Lineup lineup, bool freeForAll, bool locked) : base(Theme.Gap)
    {
        (this.config, this.lineup, Justify) = (config, lineup, Align.Center);
        teamMode = new Toggle("", freeForAll, TeamModeToggled, "Icon_Friends").Named("TeamModeToggle");
        teamHint = Hint("");
        Add(new RulesPreview(config).Growing()).Responsive((preview, landscape) => preview.Active = landscape);
        // The rule is hidden unless there are four armies, yet its toggle still exists, as
        // ShowTeamMode reads it for two or three as well.
        Add(Rule(teamMode, teamHint)).Active = lineup.HasTeamMode;
        Add(Rule(
            new Toggle("FOG OF WAR", config.FogOfWar, on => config.FogOfWar = on, "Icon_Fog").Named("FogOfWarToggle"),
            Hint("See only what your units see.")));
        Add(Rule(
            new Toggle("POWERS", config.Powers, on => config.Powers = on, "Icon_Bolt").Named("PowersToggle"),
            Hint("Earn charges for your HQ.")));
        // Comes after Rule has set Enabled, which decides the hint, and passes the starting mode
        // to the lineup. The config is left alone until the toggle is pressed.
        ShowTeamMode();

        Stack Rule(Toggle toggle, Label hint)
        {
            toggle.Enabled = !locked;
            return new Column(4) { toggle, hint }.TurningInPortrait().Responsive((rule, landscape) =>
                (toggle.Grow, hint.Grow) = landscape ? (0, 0) : (1, 1));
        }
    }

    static Label Hint(string text) => new(text, Theme.Caption.Sized(Theme.SmallestText)) { Padding = (Theme.Gap, 0) };

    void TeamModeToggled(bool freeForAll)
    {
        config.ChangeMatchType(freeForAll ? HXAutoMatchType.FFA : HXAutoMatchType.TwoVersusTwo);
        ShowTeamMode();
        lineup.Items.PopIn();
    }

    void ShowTeamMode()
    {
        // Reads the toggle and not a parameter, so that the constructor can share it; IsOn must
        // hold the new value by the time the toggle calls back.
        lineup.SetTeamMode(teamMode.IsOn);
        (teamMode.Caption.Text, teamHint.Text) = teamMode.IsOn
            ? (FreeForAllCaption, "Every army for itself.")
            : (TeamsCaption, teamMode.Enabled ? "Switch on for a free-for-all." : "Two teams of two.");
    }
}
