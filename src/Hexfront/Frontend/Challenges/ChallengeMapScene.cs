/*
 * Shows one category of missions at a time and starts the one chosen. OnStart and TurnCategory
 * both end in OnCategoryUpdate, which clears the selection and refills the info panel, tally,
 * banner and card list from currentCategoryIndex. Clicking a card calls SelectMissionCard, which
 * moves the highlight and fills the info panel; the forward button then passes that selection to
 * MissionDesk.
 */
using Hexfront.App;
using Hexfront.Frontend.Missions;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Challenges;

/// <summary>The challenges, a category at a time, as a grid of cards.</summary>
public sealed class ChallengeMapScene : HXScene
{
    const int ColumnsLandscape = 4;
    const int ColumnsPortrait = 3;

    readonly CategoryBanner banner;
    readonly ListView cards;
    readonly MedalTally tally = new();
    readonly MissionInfo info;
    /// <summary>
    /// An index into ChallengeShelf.All, kept in range by TurnCategory. It starts at 0, the first
    /// shelf.
    /// </summary>
    int currentCategoryIndex;
    MissionCard? selectedMissionCard;

    public ChallengeMapScene()
    {
        var grid = new Grid(ColumnsLandscape, App.IsMobilePlatform ? 0 : Theme.SmallGap);
        grid.Responsive((cells, landscape) =>
        {
            cells.Count = landscape ? ColumnsLandscape : ColumnsPortrait;
            cells.AspectRatio = App.IsMobilePlatform ? (landscape ? 1.4f : 1.3f) : (landscape ? 1.14f : 1.02f);
        });
        banner = new CategoryBanner(TurnCategory);
        cards = new ListView("", EmptyArt.NoMissions(), onDark: true, grid);
        info = new MissionInfo("000", OnBackButton, OnForwardButton);

        var page = new Column { banner.Margined((24, 0)), cards.Growing(), tally.Margined((24, 0)) }
            .Responsive((column, landscape) => column.Padding = (0, landscape && App.IsDesktopPlatform ? 48 : 24));
        Add(StarBackground.WithPlanets());
        Add(UniversalMenu.Standard(new Widget { page }, new Widget { info }))
            .FramedContentWidth = TitledPage.FramedWidth;
    }

    public MissionCategory CurrentMissionCategory => ChallengeShelf.All[currentCategoryIndex].Category;

    /// <summary>
    /// Null until a card is chosen, and again after each change of category.
    /// </summary>
    public HXMission? SelectedMission => selectedMissionCard?.Mission;

    protected override void OnStart() => OnCategoryUpdate();

    static void OnBackButton()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
        App.LoadScene(SceneNames.MainMenu);
    }

    void OnForwardButton() => MissionDesk.StartMission(SelectedMission, "Map selection required.");

    void TurnCategory(int step)
    {
        Audio.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        var count = ChallengeShelf.All.Count;
        // Adding the count keeps the left side from going negative, as % in C# keeps the sign.
        // With three shelves, a step of -1 from 0 gives (0 - 1 + 3) % 3 = 2, and a step of 1 from
        // 2 gives 0.
        currentCategoryIndex = (currentCategoryIndex + step + count) % count;
        OnCategoryUpdate();
    }

    void OnCategoryUpdate()
    {
        var missions = MissionDesk.Missions(CurrentMissionCategory);
        // The old cards are about to be replaced, so a selection left here would let the forward
        // button start a mission of the category just left.
        selectedMissionCard = null;
        info.UpdateMissionInfo(null);
        tally.UpdateProgressBar(missions);
        banner.Show(currentCategoryIndex);
        cards.EmptyLabel.Text = ChallengeShelf.All[currentCategoryIndex].EmptyText;
        // Select is lazy: CreateCard, which may complete a mission, runs only as the list goes
        // through the cards, after the tally has been updated.
        cards.Show(missions.Select(CreateCard));
    }

    MissionCard CreateCard(HXMission mission)
    {
        var card = new MissionCard(mission, SelectMissionCard);
        // A mission with an outcome that isn't yet marked as completed. This is read before
        // Complete is called and kept, so that the medal below still gets its animation.
        var isNewResult = mission is { GameOutcome: not HXPlayerGameOutcome.NoOutcome, Completed: false };
        if (isNewResult)
        {
            MissionDesk.Complete(mission);
        }

        card.UpdateMedalIcon(playAnimation: isNewResult);
        if (MissionDesk.HasSavedGame(mission))
        {
            card.StartFlagAnimation();
        }

        return card;
    }

    void SelectMissionCard(MissionCard card)
    {
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        // The old card is released before the new one is lit, so choosing the same card twice
        // leaves it highlighted.
        selectedMissionCard?.SetHighlighted(false);
        selectedMissionCard = card;
        card.SetHighlighted(true);
        info.UpdateMissionInfo(card.Mission);
    }
}
