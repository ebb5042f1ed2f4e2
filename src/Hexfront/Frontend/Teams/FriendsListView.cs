/*
 * Covers the team picker with a list of friends while a seat is being filled. Opening it stores
 * the seat, dresses the panel in that army's colour and requests the friends if they have not
 * arrived yet. A press on a friend raises the event with the stored seat and hides the view; BACK
 * just hides it. The view is hidden and not destroyed, so a loaded list serves the next seat too.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Online.Service;
using Hexfront.Online.Views;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Teams;

/// <summary>Lets the player pick a friend for a seat of the team picker. It is hidden until it is needed.</summary>
public sealed class FriendsListView : Box
{
    const string NoFriends = "No friends yet. Add some from your profile in the main menu.";
    const float LeaderHeight = 200;

    readonly ListView list = new(NoFriends, EmptyArt.NoFriends());
    readonly Widget leader = new Widget().Tall(LeaderHeight).Margined((0, 0, 0, -Theme.Outline));
    readonly Panel panel;
    TeamPickerPlayerSlot? selectedPlayerSlot;
    /// <summary>
    /// Set by a successful reply alone, so after a failure the next opening asks again.
    /// </summary>
    bool friendsListLoaded;

    public FriendsListView() : base(Theme.Space.Faded(0.88f))
    {
        panel = new Panel("INVITE A FRIEND", new Column(Theme.Gap)
        {
            list.Growing().Margined((-24, -Theme.LargeGap, -24, 0)),
            new Button("BACK", Back, icon: "Icon_Back").Named("FriendsBackButton"),
        });
        // The leader gives up its height to the list in landscape, except on a desktop.
        leader.Responsive((_, landscape) => leader.Active = !landscape || AppManager.Instance.IsDesktopPlatform);
        Add(new Column { leader, panel.Growing() }.Wide(680).AtMost(height: 980).Margined(Theme.Gap));
        Active = false;
    }

    /// <summary>Raised with the seat, and the id and name of the friend who is to fill it.</summary>
    public event Action<TeamPickerPlayerSlot, string, string>? FriendSelectEvent;

    /// <summary>Opens the chooser for a seat. The friends are asked for until they have once arrived.</summary>
    public void ActivateFriendsList(TeamPickerPlayerSlot slot)
    {
        (selectedPlayerSlot, Active) = (slot, true);
        panel.Accent = HXUtility.GetColorForPlayerColor(slot.PlayerColor);
        // The view is reused for seats of different colours, so the previous army's leader has to
        // go first.
        leader.DestroyChildren();
        leader.Add(new ArmyLeader(slot.PlayerColor) { Clips = true }).Cheer();
        // Without a sign-in no request is made, and the list keeps the text it has.
        if (friendsListLoaded || !BCConfig.Instance.IsAuthenticated)
        {
            return;
        }

        list.IsWaiting = true;
        // A failure puts its message where the empty list's text stands; a later reply restores
        // the usual text.
        BCConfig.Instance.ListFriends(
            FriendsListResponse,
            failure => (list.IsWaiting, list.EmptyLabel.Text) = (false, failure.Error),
            owner: this);
    }

    void FriendsListResponse(FriendList reply)
    {
        (friendsListLoaded, list.EmptyLabel.Text) = (true, NoFriends);
        list.Show(reply.Friends.Select(FriendButton));
    }

    CardButton FriendButton(Friend friend) => new CardButton(() => OnFriendButtonClick(friend))
    {
        new PlayerRow(friend.Name, friend.PictureUrl) { Name = "Player", Color = SKColors.Transparent }
            .Holding(new Icon("Icon_Plus", 40, Theme.Violet)),
    }.Named(friend.Name).Padded((Theme.SmallGap, Theme.Outline, Theme.SmallGap, Theme.Outline + Slab.Depth))
        .With(button => button.Color = SKColors.White);

    void OnFriendButtonClick(Friend friend)
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_NORMAL);
        // Null until the view is first opened for a seat.
        if (selectedPlayerSlot is { } slot)
        {
            FriendSelectEvent?.Invoke(slot, friend.PlayerId, friend.Name);
        }

        Active = false;
    }

    void Back()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_BACK);
        Active = false;
    }
}
