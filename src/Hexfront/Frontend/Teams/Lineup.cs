using Hexfront.Model.Records;

namespace Hexfront.Frontend.Teams;

/// <summary>The slots of a match in their teams, with the divider that says who fights whom.</summary>
public sealed class Lineup : Stack
{
    const float DividerWidth = 120;
    const float StickerOverhang = 20;
    const float BurstScale = 1.1f;
    const float BurstSway = 14;
    const float SwaySeconds = 1.4f;

    readonly Widget divider;
    readonly Label dividerText = new("", Theme.Title.Sized(30)) { Name = "VersusDivider", Anchor = Anchor.Center };
    readonly GamePlayerButton[] views;
    bool hasTwoSides;

    /// <param name="slots">In the order of their colours.</param>
    /// <param name="emptyTitle">What an open slot is called.</param>
    public Lineup(IEnumerable<TeamPickerPlayerSlot> slots, string emptyTitle) : base(Axis.Horizontal, Theme.SmallGap)
    {
        views = [.. slots.Select(slot => new GamePlayerButton(slot, emptyTitle).Growing())];
        var burst = new Image(Host.Art.Atlas(StarBackground.Atlas)["Burst"]) { Scale = BurstScale };
        divider = new Widget { burst, dividerText };
        this.Tween()
            .Rotate(burst, BurstSway, SwaySeconds, Ease.InOutSine)
            .Rotate(burst, 0, SwaySeconds, Ease.InOutSine)
            .Loop();
        this.Responsive((_, landscape) =>
        {
            var isUprightPhone = AppManager.Instance.IsMobilePlatform && !landscape;
            (Axis, burst.Active) = (isUprightPhone ? Axis.Vertical : Axis.Horizontal, !isUprightPhone);
            divider.Width = isUprightPhone ? null : DividerWidth;
            PlaceDivider();
        });
        SetTeamMode(freeForAll: false);
        Items.PopIn();
    }

    public IReadOnlyList<GamePlayerButton> Views => views;

    public IEnumerable<TeamPickerPlayerSlot> Slots => views.Select(view => view.Slot);

    /// <summary>Only four armies can form teams.</summary>
    public bool HasTeamMode => views.Length == 4;

    public bool IsAllPlayerSlotsFilled => Slots.All(slot => slot.IsFilled);

    public TeamPickerPlayerSlot? FindPlayer(string playerId, string? playerName) =>
        Slots.FirstOrDefault(slot => slot.PlayerId == playerId && slot.PlayerName == playerName);

    /// <summary>Seats a player, who leaves any other slot.</summary>
    public void FillPlayerSlot(TeamPickerPlayerSlot slot, string playerId, string? playerName)
    {
        if (FindPlayer(playerId, playerName) is { } former)
            ClearPlayerSlot(former);
        (slot.PlayerId, slot.PlayerName) = (playerId, playerName);
        Refresh(slot);
    }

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
            var seating = new HXGameConfig { PlayerCount = views.Length };
            seating.CreatePlayerConfigSlots();
            seating.ChangeMatchType(freeForAll ? HXAutoMatchType.FFA : HXAutoMatchType.TwoVersusTwo);
            foreach (var (slot, seat) in Slots.Select(slot => (slot, seating.GetPlayerConfig(slot.PlayerColor)!)))
                (slot.Team, slot.PlayerNumber) = (seat.Team, seat.Number);
        }

        hasTwoSides = HasTeamMode ? !freeForAll : views.Length == 2;
        dividerText.Text = hasTwoSides ? "VERSUS" : "FFA";
        PlaceDivider();
    }

    /// <summary>Between two sides; with all against all, above a column, or stuck on the corner of a row.</summary>
    void PlaceDivider()
    {
        var isSticker = !hasTwoSides && Axis == Axis.Horizontal;
        var beforeDivider = hasTwoSides ? views.Length / 2 : isSticker ? views.Length : 0;
        divider.Anchor = isSticker ? Anchor.Top : Anchor.Fill;
        divider.Margin = isSticker ? (StickerOverhang - DividerWidth - Gap, -StickerOverhang, -StickerOverhang, 0) : 0;
        this.Holding([.. views[..beforeDivider], divider, .. views[beforeDivider..]]);
    }

    void Refresh(TeamPickerPlayerSlot slot) => views.Single(view => view.Slot == slot).UpdateView();
}
