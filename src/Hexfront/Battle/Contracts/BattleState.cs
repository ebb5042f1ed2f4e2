namespace Hexfront.Battle.Contracts;

/// <summary>
/// What the controls over the map show of the battle. The battle's parts set it as things happen, and each panel
/// binds to the values that it shows. Only the one-off announcements go through <see cref="IBattleHud"/>.
/// </summary>
public sealed class BattleState
{
    /// <summary>Whose turn the banner shows, with the day, that player's means and who may act now.</summary>
    public Bindable<TurnFigures?> Turn { get; } = new(null);

    /// <summary>The tile that was chosen last, as the info box names it.</summary>
    public Bindable<TileFigures> Tile { get; } = new(TileFigures.Unchosen);

    /// <summary>The unit whose card the info box holds, with its figures when it was shown.</summary>
    public Bindable<UnitFigures?> Card { get; } = new(null);

    /// <summary>Whether the info box holds the menu's button in place of the card, as it does over open ground.</summary>
    public Bindable<bool> OffersMenu { get; } = new(false);

    /// <summary>The tile whose facts are popped up, if any are.</summary>
    public Bindable<TileFacts?> Facts { get; } = new(null);

    /// <summary>The structure whose menu is open: the powers of the HQ, or the units that a structure builds.</summary>
    public Bindable<HXStructure?> Structure { get; } = new(null);

    /// <summary>The unit that the player has picked up, if any.</summary>
    public Bindable<UnitPick?> Selection { get; } = new(null);

    /// <summary>The passenger of the picked-up transport that is to be set down, if one has been chosen.</summary>
    public Bindable<HXUnit?> Cargo { get; } = new(null);

    /// <summary>How many of the viewer's commands of this turn can be taken back.</summary>
    public Bindable<int> UndoCount { get; } = new(0);

    /// <summary>What the button in the info box does. The battle and the button both change it.</summary>
    public Bindable<HXBoxMenuState> BoxMenu { get; } = new(HXBoxMenuState.DefaultMenu);

    /// <summary>Whether the drawer behind the box menu's button is open.</summary>
    public Bindable<bool> IsMenuOpen { get; } = new(false);

    /// <summary>How the saving of an online turn goes, as the online keeper hears of it.</summary>
    public Bindable<TurnSave> Save { get; } = new(TurnSave.Idle);

    /// <summary>Which of the lasting panels the battle wants on the screen.</summary>
    public Bindable<HudPresence> Presence { get; } = new(HudPresence.None);

    /// <summary>Whether the controls have faded away, as they do while a conversation is told.</summary>
    public Bindable<bool> Faded { get; } = new(false);

    /// <summary>Whether a mission's hint points at the unit's action button.</summary>
    public Bindable<bool> ActionHint { get; } = new(false);

    /// <summary>Whether a mission's hint points at the undo key.</summary>
    public Bindable<bool> UndoHint { get; } = new(false);

    /// <summary>Whether a replay that is being played may be cut short.</summary>
    public Bindable<bool> OffersSkip { get; } = new(false);

    /// <summary>Shows the turn of a player as the match stands now.</summary>
    public void ShowTurn(IMatchContext match, HXPlayer player) => Turn.Value = TurnFigures.Of(match, player);

    /// <summary>Shows again the turn that is shown, after a change in who may do what.</summary>
    public void RefreshTurn(IMatchContext match) =>
        ShowTurn(match, Turn.Value?.Player ?? match.Game.CurrentPlayer);

    /// <summary>Brings the lasting panels in, without sending away any that are in.</summary>
    public void SlideIn(bool infoBox = true, bool banner = true) =>
        Presence.Value |= (infoBox ? HudPresence.Dock : 0) | (banner ? HudPresence.Banner : 0);
}

/// <summary>The lasting panels: the banner at the top, and the dock with the info box at the foot.</summary>
[Flags]
public enum HudPresence
{
    None = 0,
    Banner = 1,
    Dock = 2,
}

/// <summary>How the saving of an online turn goes.</summary>
public enum TurnSave
{
    /// <summary>Nothing has been sent since the match was opened.</summary>
    Idle,
    Saving,

    /// <summary>The open turn is stored on the server.</summary>
    Saved,

    /// <summary>The end of the turn is stored on the server.</summary>
    Sent,

    /// <summary>The server could not be reached; the turn is kept, to be sent again.</summary>
    Kept,

    /// <summary>The server would not take the turn, and the match is loaded again as it has it.</summary>
    Refused,
}
