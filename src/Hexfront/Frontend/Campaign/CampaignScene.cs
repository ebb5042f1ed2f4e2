/*
 * Runs the campaign screen: choosing and starting missions, and playing the story and the credits
 * over the map. A click goes through SelectMission, which sets the mission that the forward button
 * starts. StartDialog counts up dialogsToCome, hides the menu and locks input. OnDialogComplete
 * counts down and, at zero, either shows the credits or calls ReturnToMap, which undoes the lock.
 * The lock itself is kept in the camera's DisableInput.
 */
using Hexfront.App;
using Hexfront.Frontend.Missions;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Campaign;

/// <summary>The campaign: its map, the chosen mission's scores, and the story between the missions.</summary>
public sealed class CampaignScene : HXScene, IKeyPannedScene
{
    public const string IntroCompleteKey = "CampaignIntroComplete";

    const float ContentWidth = 1337;
    const float DialogDelay = 0.2f;
    const float MenuReturnSeconds = 0.2f;
    const float CreditsDelay = 2.5f;
    const float CreditsFadeSeconds = 0.3f;
    const float MusicDelay = 1;

    readonly UniversalMenu menu;
    readonly MissionInfo info;
    readonly CampaignCamera camera;
    /// <summary>
    /// Conversations started but not yet finished. With two under way, the first completion leaves
    /// 1 and the menu stays hidden; the second leaves 0 and ends the interlude.
    /// </summary>
    int dialogsToCome;

    public CampaignScene()
    {
        var missions = MissionDesk.Missions(MissionCategory.Campaign);
        var (window, tally) = (new Widget("MapWindow"), new MedalTally());
        Map = Add(new CampaignMap(missions));
        camera = Add(new CampaignCamera(Map, window));
        Add(new StarBackground(camera));

        info = new MissionInfo("0", OnBackButton, OnForwardButton);
        var page = new Column(Theme.SmallGap) { tally.AtMost(width: 1000), window.Growing() }.Padded(Theme.Gap);
        menu = Add(UniversalMenu.Standard(new Widget { page }, new Widget { info }));
        menu.FramedContentWidth = ContentWidth;
        tally.UpdateProgressBar(missions);

        foreach (var view in Map.MissionViews)
        {
            view.Clicked.Listen(this, () => OnMissionClicked(view));
        }

        // Has to follow the creation of the map and the info panel, since SelectMission updates
        // both.
        SelectMission(Map.NextMissionView);
        App.OnResolutionChange.Listen(this, FitToScreen);
        App.OnDialogComplete.Listen(this, OnDialogComplete);
        Audio.PlayMusic(MusicType.CAMPAIGN, crossfade: false, MusicDelay);
    }

    public CampaignMap Map { get; }

    /// <summary>
    /// Null if the chosen place was given no mission.
    /// </summary>
    public HXMission? SelectedMission { get; private set; }

    /// <summary>Whether a conversation or the credits have the screen.</summary>
    public bool DisableInput => camera.DisableInput;

    /// <summary>For developers: plays the last conversation and the credits.</summary>
    public void TestDialog() => StartDialog(CampaignStory.Finale);

    protected override void OnStart()
    {
        // Comes before any dialog because ConfigureCamera works out the home position that
        // CenterCamera and the later return to the map start from.
        FitToScreen();
        CheckForDialog();
        // Looks at the places up to and including the next mission: with a next index of 3, those
        // are the four from 0 to 3. Several missions may start a dialog here, which is why they
        // are counted.
        foreach (var view in Map.MissionViews.Take(Map.NextMissionIndex + 1))
        {
            if (view.Mission is { IsWon: true, Completed: false } mission)
            {
                CheckForMissionCompleteTrigger(mission);
            }
        }
    }

    static void OnBackButton() => App.LoadScene(SceneNames.MainMenu);

    void OnForwardButton() => MissionDesk.StartMission(SelectedMission, "Mission selection required.");

    void OnMissionClicked(MissionView view)
    {
        if (!DisableInput)
        {
            SelectMission(view);
        }
    }

    void SelectMission(MissionView view)
    {
        SelectedMission = view.Mission;
        Map.Indicate(view);
        info.UpdateMissionInfo(SelectedMission);
        Audio.PlaySoundEffect(SoundEffect.UI_SELECTUNITBUYMENU);
    }

    void FitToScreen()
    {
        Map.Arrange(App.IsLandscape);
        camera.ConfigureCamera();
        // ConfigureCamera has just put the camera at its home, so a change of resolution during an
        // interlude must move it away again. Input that is locked with no dialog left means the
        // credits are on, and zero seconds puts the camera above the map at once.
        if (dialogsToCome > 0)
        {
            camera.CenterCamera();
        }
        else if (DisableInput)
        {
            camera.RiseAboveMap(seconds: 0);
        }
    }

    void CheckForDialog()
    {
        if (Host.Settings.Has(IntroCompleteKey))
        {
            return;
        }

        // Stored before the introduction plays, so leaving halfway does not bring it back on the
        // next visit.
        Host.Settings.SetInt(IntroCompleteKey, 1);
        StartDialog(CampaignStory.Introduction);
    }

    void CheckForMissionCompleteTrigger(HXMission mission)
    {
        // A mission with a story is completed as soon as its dialog is started, so that it is not
        // started again. One without a story is left as it is.
        if (CampaignStory.After(mission) is not DialogEntry.None and var entry)
        {
            StartDialog(entry);
            MissionDesk.Complete(mission);
        }
    }

    void StartDialog(DialogEntry entry)
    {
        dialogsToCome++;
        App.LoadAndSetupDialogTemplate(entry, DialogDelay, showBackground: true);
        menu.FadeOutCanvasGroup(0);
        camera.DisableInput = true;
        camera.CenterCamera();
    }

    void OnDialogComplete()
    {
        // The floor at zero keeps a completion that StartDialog never counted from driving the
        // number negative and spoiling the next count.
        dialogsToCome = Math.Max(dialogsToCome - 1, 0);
        if (dialogsToCome > 0)
        {
            return;
        }

        if (App.DialogManager.CurrentDialog == CampaignStory.Finale)
        {
            ShowCredits();
        }
        else
        {
            ReturnToMap(MenuReturnSeconds);
        }
    }

    void ShowCredits()
    {
        // The rise lasts as long as the delay given to the credits, which keeps the two in step.
        // Input stays locked until LeaveCredits.
        camera.RiseAboveMap(CreditsDelay);
        App.ShowCredits(CreditsDelay, LeaveCredits);
    }

    void LeaveCredits()
    {
        ReturnToMap(CreditsFadeSeconds);
        App.HideCredits();
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
    }

    void ReturnToMap(float seconds)
    {
        menu.FadeInCanvasGroup(seconds);
        // Unlocking before the move home is over does not let the player drag the map yet, because
        // the camera holds off its own input while a move is running.
        camera.DisableInput = false;
        camera.IntroCameraMove();
    }
}
