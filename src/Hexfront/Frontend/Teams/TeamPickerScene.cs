/*
 * Arranges a match on one screen, for a set-up of the player's own, a tag match or an invitation.
 * The constructor builds the frame and then gets the map, at once or through the invitation.
 * SetupMapView makes the lineup and the rules from it and enables the play button. From then on
 * seats change through the lineup and rules through the config, until PlayGame writes the seats
 * into the config and launches the battle, requests a tag match or accepts the invitation.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Dialogue;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Ui;

namespace Hexfront.Frontend.Teams;

/// <summary>
/// Seats the players and sets the rules of a new match, and then starts it or asks for rivals. It also shows an
/// invitation, in which nothing can be changed.
/// </summary>
public sealed class TeamPickerScene : HXScene
{
    const float PortraitDrawerSize = 416;
    const float TallestLineup = 592;

    readonly HXGameConfig config;
    readonly Invitation? invitation;
    readonly UniversalMenu menu;
    readonly Column content = new(Theme.Gap) { Justify = Align.Center };
    readonly Widget rules = new();
    readonly FriendsListView friendsListView = new();
    readonly Button playButton;
    readonly Spinner playSpinner = new(48) { Active = false };

    // Made when the map is known, which is before any control that uses it can be pressed.
    Lineup lineup = null!;

    /// <param name="config">The set-up of the match that is being arranged.</param>
    public TeamPickerScene(HXGameConfig config)
    {
        this.config = config;
        invitation = App.SceneMode == SceneMode.TeamPickerInvite ? Add(new Invitation(config)) : null;
        // Leaving an invitation means declining it, so its button asks first, while the other goes
        // straight back to the map picker.
        var back = invitation is null
            ? new IconButton("Icon_Back", Back)
            : new IconButton("Button_X", invitation.DeclineGamePrompt, Theme.Danger);
        playButton = new Button(invitation is null ? "PLAY" : "ACCEPT", PlayGame, Theme.Confirm, "Icon_Play");
        playButton.Named("PlayButton").Holding(playSpinner.At(Anchor.Left)).Enabled = false;

        Add(StarBackground.WithPlanets());
        menu = Add(UniversalMenu.Standard(
            new Widget { new TitledPage(invitation is null ? "TEAM SETUP" : "GAME INVITE", content) },
            new Widget { new DrawerPage("RULES", rules, back.Named("BackButton"), playButton) },
            PortraitDrawerSize));
        menu.FramedContentWidth = TitledPage.FramedWidth;
        menu.AddFullscreenContent(friendsListView);
        // The handler looks the lineup up when it is called, so it can be attached before there is
        // one.
        friendsListView.FriendSelectEvent += FillPlayerSlot;

        content.Responsive((_, landscape) =>
            content.Padding = (24, Theme.SmallGap, 24, landscape && App.IsDesktopPlatform ? 72 : 24));
        content.Add(new Spinner(color: Theme.Lilac));
        // Has to stay at the end, because SetupMapView can run within this call and uses the
        // menu's content, the rules and the play button. Without a selected map, a blank one with
        // two seats stands in.
        if (invitation is null)
        {
            SetupMapView(Storage.SelectedMap ?? new HXMap { Id = "Blank", Name = "Blank Map", Players = 2 });
        }
        else
        {
            invitation.LoadMap(SetupMapView);
        }
    }

    bool IsCustom => config.GameType == HXGameType.Custom;

    bool IsLocal => config.PlayMode == HXPlayMode.Local;

    /// <summary>Tag matches have a layout of their own; an invitation has whatever teams it was made with.</summary>
    bool StartsAsFreeForAll => invitation is not null
        ? config.PlayerConfigs.DistinctBy(slot => slot.Team).Count() > 2
        : !IsCustom && config.AutoMatchType is (HXAutoMatchType.FFA or HXAutoMatchType.FogFFA);

    /// <summary>
    /// Swaps the play button's icon for the spinner and blocks further presses. The button starts
    /// disabled, and the first false, once the map is set up, enables it.
    /// </summary>
    bool IsWaiting
    {
        set => (playButton.Enabled, playButton.Icon.Active, playSpinner.Active) = (!value, !value, value);
    }

    public void FillPlayerSlot(TeamPickerPlayerSlot slot, string playerId, string? playerName) =>
        lineup.FillPlayerSlot(slot, playerId, playerName);

    static void Back()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
        App.LoadScene(SceneNames.MapPicker);
    }

    void SetupMapView(HXMap map)
    {
        // Creates the lineup, which the layout and the rules below both need.
        SetupPlayerConfigSlots(map.Players);
        var panel = new LargeMapView().With(view => view.SetMap(map));
        content.DestroyChildren();
        content.Holding(panel, lineup.AtMost(height: TallestLineup).Growing());
        panel.Responsive((_, landscape) => panel.Height = App.IsMobilePlatform ? 272 : landscape ? 416 : 552);
        // Building the rules also puts the lineup into its starting team mode. They can be changed
        // in a custom game that the player sets up, and nowhere else.
        rules.Add(new MatchRules(config, lineup, StartsAsFreeForAll, locked: invitation is not null || !IsCustom));
        IsWaiting = false;
    }

    void SetupPlayerConfigSlots(int players)
    {
        // An invitation brings its player slots along, and creating them here would put its
        // players at risk.
        var isOwnSetUp = IsCustom && invitation is null;
        if (isOwnSetUp)
        {
            config.CreatePlayerConfigSlots();
        }

        // Seats are numbered from 1 because the number is also the army's colour. Players can be
        // added and removed in the player's own online game; in a local one the seats switch
        // between human and computer.
        var slots = Enumerable.Range(1, players).Select(number => new TeamPickerPlayerSlot((HXPlayerColor)number)
        {
            Mutable = isOwnSetUp && !IsLocal,
            AllowTypeToggle = IsLocal,
        });
        lineup = new Lineup(slots, config.GameType == HXGameType.AutoMatch ? "Matching..." : "Open");
        foreach (var view in lineup.Views)
        {
            view.AddButtonEvent.Listen(this, OnSlotViewAddButton);
            view.ClearButtonEvent.Listen(this, OnSlotViewClearButton);
            view.PlayerTypeToggleEvent.Listen(this, OnSlotViewPlayerTypeToggle);

            var (slot, color) = (view.Slot, view.Slot.PlayerColor);
            // A local game fills all its seats at once, so it can start without further choices.
            // The seats share an id, and the speakers' names tell them apart.
            if (IsCustom && IsLocal)
            {
                // Goes through the lineup, so that the card is refreshed along with the slot.
                FillPlayerSlot(slot, HXPlayerConfig.LocalPlayerId, Speaker.Of(color).Name);
            }
            else if (invitation is not null && config.GetPlayerConfig(color) is { } invited)
            {
                FillPlayerSlot(slot, invited.PlayerId, invited.Name);
            }
        }
    }

    void OnSlotViewAddButton(TeamPickerPlayerSlot slot)
    {
        Audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        // The first press seats the player, and later ones open the friends list. A player who has
        // been removed is seated again by the next press.
        if (lineup.FindPlayer(Online.ProfileId, Online.PlayerName) is null)
        {
            FillPlayerSlot(slot, Online.ProfileId, Online.PlayerName);
        }
        else
        {
            ChooseFriendToFillSlot(slot);
        }
    }

    void ChooseFriendToFillSlot(TeamPickerPlayerSlot slot) => friendsListView.ActivateFriendsList(slot);

    void OnSlotViewClearButton(TeamPickerPlayerSlot slot)
    {
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
        lineup.ClearPlayerSlot(slot);
    }

    void OnSlotViewPlayerTypeToggle(TeamPickerPlayerSlot slot)
    {
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        // The id and name stay, so a seat given to the computer still counts as filled.
        lineup.ChangePlayerType(slot, slot.PlayerType == HXPlayerType.CPU ? HXPlayerType.Default : HXPlayerType.CPU);
    }

    void PlayGame()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        // An invitation skips this step, as its players are already settled.
        if (invitation is null && CompleteConfig() is { } obstacle)
        {
            App.ShowAlert(obstacle);
            return;
        }

        // Blocks a second press while the answer is pending. A refused launch or a failed request
        // lifts it, whereas a failed acceptance leaves the scene.
        IsWaiting = true;
        if (invitation is not null)
        {
            invitation.Accept();
        }
        else if (IsCustom || IsLocal)
        {
            BattleLaunch.Start(config, owner: this, refused: () => IsWaiting = false);
        }
        else
        {
            RequestTagMatch();
        }
    }

    /// <summary>Writes the players into the config. Returns whatever keeps the match from starting.</summary>
    string? CompleteConfig()
    {
        const string NotEnoughPlayers = "Not enough players.";
        // Tag matches may go on with open seats, since rivals are still to be found.
        if (IsCustom && !lineup.IsAllPlayerSlotsFilled)
        {
            return NotEnoughPlayers;
        }

        // The seats reach the config here and not as they change, so it takes the teams and turns
        // last shown.
        foreach (var slot in lineup.Slots.Where(slot => slot.IsFilled))
        {
            config.JoinPlayerConfigSlot(
                slot.PlayerId!, slot.Team, slot.PlayerNumber, slot.PlayerName, slot.PlayerColor, slot.PlayerType);
        }

        // Validity is judged with the players in place, and before the empty slots are removed.
        if (!config.IsValidGame())
        {
            return NotEnoughPlayers;
        }

        config.RemoveEmptyConfigSlots();
        // A local game needs no sign-in. When this refuses, the players are already in the config,
        // and the next press runs through the whole method again.
        return IsLocal || Online.IsAuthenticated ? null : "Not authenticated.";
    }

    void RequestTagMatch() => Online.RequestAutoMatch(
        config.MapId,
        config.MapName,
        config.AutoMatchType,
        config.PlayerCount,
        config.FogOfWar,
        config.Powers,
        initialCheck: false,
        config.MapCategory,
        result =>
        {
            // Already matching is a result and not a failure, so it too leads to the main menu,
            // after an alert.
            if (result == AutoMatchResult.AlreadyMatching)
            {
                App.ShowAlert("You're already matching for this Tag!");
            }

            App.LoadScene(SceneNames.MainMenu);
        },
        failure =>
        {
            // A failure stays on this screen and enables the button for another try.
            App.ShowAlert($"Matchmaking could not be started. {failure.Error}");
            IsWaiting = false;
        },
        owner: this);
}
