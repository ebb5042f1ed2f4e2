/*
 * Lays out one card for each slot around a divider, and is the place through which seats are
 * filled, cleared and retyped. Each such change writes to the slot first and then refreshes its
 * card, because the slots do not announce changes themselves. SetTeamMode gives four slots their
 * teams and turn numbers and puts the divider between the sides, or ahead of all cards when
 * everyone fights alone.
 */
using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Frontend.Teams;

/// <summary>The slots of a match in their teams, with the divider that says who fights whom.</summary>
public sealed class Lineup : Stack
{
    const float DividerWidth = 120;
    const float BurstScale = 1.1f;
    const float BurstRoom = 112;
    const float BurstSway = 14;
    const float SwaySeconds = 1.4f;

    readonly Widget divider;
    readonly Widget banner = new();
    readonly Label dividerText = new("", Theme.Title.Sized(30)) { Name = "VersusDivider", Anchor = Anchor.Center };
    readonly GamePlayerButton[] views;

    /// <param name="slots">In the order of their colours.</param>
    /// <param name="emptyTitle">What an open slot is called.</param>
    public Lineup(IEnumerable<TeamPickerPlayerSlot> slots, string emptyTitle) : base(Axis.Horizontal, Theme.SmallGap)
    {
        // The array walks the sequence once. A lazy sequence that makes its slots as it goes would
        // otherwise yield new ones each time, and Refresh would not find them.
        views = [.. slots.Select(slot => new GamePlayerButton(slot, emptyTitle).Growing())];
        var burst = new Image(Host.Art.Atlas(StarBackground.Atlas)["Burst"]) { Scale = BurstScale };
        divider = new Widget { banner, burst, dividerText };
        var plate = banner.Add(FreeForAllPlate(views.Select(view => view.Slot.PlayerColor)));
        this.Tween()
            .Rotate(burst, BurstSway, SwaySeconds, Ease.InOutSine)
            .Rotate(burst, 0, SwaySeconds, Ease.InOutSine)
            .Loop();
        this.Responsive((_, landscape) =>
        {
            var isUprightPhone = AppManager.Instance.IsMobilePlatform && !landscape;
            (Axis, burst.Active) = (isUprightPhone ? Axis.Vertical : Axis.Horizontal, !isUprightPhone);
            // The plate follows the screen and the banner around it follows the team mode. With a
            // widget for each, neither switch undoes the other.
            plate.Active = !isUprightPhone;
            divider.Width = isUprightPhone ? null : DividerWidth;
        });
        // This also hands the cards and the divider to the stack, so it has to come before the
        // items pop in.
        SetTeamMode(freeForAll: false);
        Items.PopIn();
    }

    public IReadOnlyList<GamePlayerButton> Views => views;

    public IEnumerable<TeamPickerPlayerSlot> Slots => views.Select(view => view.Slot);

    /// <summary>Only four armies can form teams.</summary>
    public bool HasTeamMode => views.Length == 4;

    public bool IsAllPlayerSlotsFilled => Slots.All(slot => slot.IsFilled);

    /// <summary>
    /// Id and name must both match, because in a local game all seats share one id. By id alone,
    /// seating the second army would empty the first seat.
    /// </summary>
    public TeamPickerPlayerSlot? FindPlayer(string playerId, string? playerName) =>
        Slots.FirstOrDefault(slot => slot.PlayerId == playerId && slot.PlayerName == playerName);

    /// <summary>Seats a player, who leaves any other slot.</summary>
    public void FillPlayerSlot(TeamPickerPlayerSlot slot, string playerId, string? playerName)
    {
        if (FindPlayer(playerId, playerName) is { } former)
        {
            ClearPlayerSlot(former);
        }

        (slot.PlayerId, slot.PlayerName) = (playerId, playerName);
        Refresh(slot);
    }

    /// <summary>
    /// The team, turn number and player type stay with the slot.
    /// </summary>
    public void ClearPlayerSlot(TeamPickerPlayerSlot slot)
    {
        (slot.PlayerId, slot.PlayerName) = (null, null);
        Refresh(slot);
    }

    public void ChangePlayerType(TeamPickerPlayerSlot slot, HXPlayerType type)
    {
        slot.PlayerType = type;
        Refresh(slot);
    }

    /// <summary>Gives four slots their teams and turns. Two armies always duel, and three all fight alone.</summary>
    public void SetTeamMode(bool freeForAll)
    {
        if (HasTeamMode)
        {
            // A throwaway config works out the seating, which is then copied by colour. The
            // match's own config is not touched here.
            var seating = new HXGameConfig { PlayerCount = views.Length };
            seating.CreatePlayerConfigSlots();
            seating.ChangeMatchType(freeForAll ? HXAutoMatchType.FFA : HXAutoMatchType.TwoVersusTwo);
            foreach (var (slot, seat) in Slots.Select(slot => (slot, seating.GetPlayerConfig(slot.PlayerColor)!)))
            {
                (slot.Team, slot.PlayerNumber) = (seat.Team, seat.Number);
            }
        }

        var hasTwoSides = HasTeamMode ? !freeForAll : views.Length == 2;
        // Four slots in teams give 2, so two cards stand on either side; a duel gives 1. Otherwise
        // it is 0 and the divider leads the row.
        var beforeDivider = hasTwoSides ? views.Length / 2 : 0;
        (dividerText.Text, banner.Active) = (hasTwoSides ? "VERSUS" : "FFA", !hasTwoSides);
        this.Holding([.. views[..beforeDivider], divider, .. views[beforeDivider..]]);
    }

    /// <summary>A card as tall as the seats, on which the armies' emblems close in on the burst.</summary>
    static Card FreeForAllPlate(IEnumerable<HXPlayerColor> armies)
    {
        var emblems = armies.Select(army => new Image(SpriteAtlasManager.Instance.UISprites[$"TeamEmblem{army}"])
        {
            Tint = HXUtility.GetColorForPlayerColor(army),
            Grow = 1,
        });
        // Four armies make two columns of two emblems, and three make one of two and one of one.
        // The wide gap between the columns leaves room for the burst.
        var halves = emblems.Chunk(2).Select(half => new Column(Theme.SmallGap).Holding(half).Growing());
        var column = new Column(BurstRoom).Holding(halves);
        return new Card { column }.Padded((Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap + Slab.Depth))
            .With(card => card.Color = Theme.Slate);
    }

    /// <summary>
    /// Compares by reference and throws if the slot is not one of this lineup's.
    /// </summary>
    void Refresh(TeamPickerPlayerSlot slot) => views.Single(view => view.Slot == slot).UpdateView();
}
