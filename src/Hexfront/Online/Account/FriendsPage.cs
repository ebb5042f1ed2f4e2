/*
 * Keeps two pieces of state, the latest search results and the latest overview of requests and
 * friends, and rebuilds the whole list from both in Render. Turning to the page loads the overview
 * through ListFriends, and a sent or answered request loads it again once it succeeds. A search
 * replaces only the results, while a new overview also drops them. Failures of all these requests
 * end in OnFailed.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Frontend;
using Hexfront.Online.Service;
using Hexfront.Online.Views;
using Hexfront.Ui;

namespace Hexfront.Online.Account;

/// <summary>Finds players, and lists the friend requests and the friends.</summary>
sealed class FriendsPage : AccountPage
{
    const int ShortestSearch = 3;
    const float TallestCard = 940;
    const float EmptyArtHeight = 200;
    const string FallbackAvatar = "Avatar_9";

    readonly TextField search = new("Find a player by name") { Name = "SearchField" };
    readonly MessageLine message = new();
    readonly ListView list =
        new("No friends yet. Search for a player above, and send a request.", ModeArt.Friends().Tall(EmptyArtHeight));
    /// <summary>
    /// Results that still have a row; FriendRequest takes a player out, and Show empties it.
    /// </summary>
    IReadOnlyList<FoundPlayer> found = [];
    /// <summary>
    /// Null until the first overview arrives and again after Forget, which is how ListFriends tells
    /// a first load from a refresh.
    /// </summary>
    FriendsOverview? overview;

    public FriendsPage() : base("FRIENDS", AccountArt.Friends())
    {
        Inputs = [search];
        search.Submitted += SearchButtonClicked;
        var searchButton = new IconButton("Icon_Search", SearchButtonClicked, Theme.Primary, Theme.FieldHeight);
        Body.Gap = 0;
        Body.Holding(
            new Row(Theme.Gap) { search.Growing(), searchButton.Named("SearchButton") },
            message,
            list.Growing().Margined((-24, 0, -24, -Theme.LargeGap)));
        // The base class centres the card in its own layout handler, so this one has to run after
        // it for the upright anchor to hold.
        this.Responsive((_, landscape) => (Card.Anchor, Card.Grow) = (Anchor.Upright, landscape ? 0 : 2));
        Card.AtMost(height: TallestCard);
    }

    public override IReadOnlyList<TextField> Inputs { get; }

    public override void OnShown() => ListFriends();

    /// <summary>Leaves nothing of one account for the next to see.</summary>
    public void Forget()
    {
        // The results and the overview go too, as Show gets null, so the next visit waits for a
        // fresh list.
        search.Text = "";
        Show(null);
    }

    /// <summary>
    /// An empty group yields nothing, not even its caption; two requests yield three widgets, the
    /// divider and two rows. ToList runs the query once, so each row is built a single time.
    /// </summary>
    static IEnumerable<Widget> Group(string caption, IEnumerable<Widget> rows) =>
        rows.ToList() is { Count: > 0 } entries ? [new Divider(caption), .. entries] : [];

    static PlayerRow Entry(string name, string? pictureUrl, params Widget[] trailing) =>
        new PlayerRow(name, pictureUrl, FallbackAvatar).Holding(trailing);

    static PlayerRow FriendRow(Friend friend) => Entry(friend.Name, friend.PictureUrl);

    static IconButton RowButton(string name, string icon, ButtonStyle style, Action clicked) =>
        new IconButton(icon, clicked, style, Theme.FieldHeight).Named(name);

    void ListFriends()
    {
        // Only a first load shows the list as waiting; a refresh leaves the present rows readable
        // until the new ones come.
        list.IsWaiting = overview is null;
        Online.ListFriendsCloud(Show, OnFailed, owner: this);
    }

    void SearchButtonClicked()
    {
        if (search.Text.Length < ShortestSearch)
        {
            message.Warn($"{ShortestSearch} characters or more required.");
            Play(SoundEffect.UI_BACK);
            return;
        }

        Play(SoundEffect.UI_CONFIRM);
        message.Wait("Searching...");
        Online.FindPlayersByStringCloud(search.Text, ShowFound, OnFailed, owner: this);
    }

    void ShowFound(IReadOnlyList<FoundPlayer> players)
    {
        found = players;
        // Warning with an empty text is what ends "Searching..." after a hit, since it stops the
        // spinner and shows no icon.
        message.Warn(players.Count == 0 ? "No player found." : "");
        Render();
    }

    void Show(FriendsOverview? lists)
    {
        (overview, found) = (lists, []);
        message.Clear();
        Render();
    }

    /// <summary>
    /// A missing overview counts as no requests and no friends. Results appear last to first: A, B,
    /// C are listed as C, B, A.
    /// </summary>
    void Render() => list.Show(
    [
        .. Group("SEARCH RESULTS", found.Reverse().Select(FoundRow)),
        .. Group("REQUESTS", overview?.FriendRequestProfiles.Select(request => RequestRow(request.Data)) ?? []),
        .. Group("FRIENDS", overview?.VerifiedFriends.Friends.Select(FriendRow) ?? []),
    ]);

    PlayerRow FoundRow(FoundPlayer player) => Entry(
        player.ProfileName,
        player.PictureUrl,
        RowButton("AddButton", "Icon_AddFriend", Theme.Primary, () => FriendRequest(player)));

    /// <summary>
    /// An outgoing request can only be waited for, so it gets a badge in place of the two buttons.
    /// </summary>
    PlayerRow RequestRow(OpenRequest request) => request.Outgoing
        ? Entry(request.ProfileName, request.PictureUrl, new Badge("SENT", Theme.MutedInk))
        : Entry(
            request.ProfileName,
            request.PictureUrl,
            RowButton("AcceptButton", "Icon_Check", Theme.Confirm, () => Answer(request, accept: true)),
            RowButton("DeclineButton", "Button_X", Theme.Danger, () => Answer(request, accept: false)));

    void FriendRequest(FoundPlayer player)
    {
        Play(SoundEffect.UI_CONFIRM);
        // The row goes before the request is sent, so its button can't be pressed twice. Of three
        // results two remain, until the reloaded overview clears those as well.
        found = [.. found.Except([player])];
        Render();
        Online.SendFriendRequest(player.ProfileId, ListFriends, OnFailed, owner: this);
    }

    void Answer(OpenRequest request, bool accept) =>
        Online.RespondToFriendRequest(request.ProfileId, accept, ListFriends, OnFailed, owner: this);

    void OnFailed(BackendFailure failure)
    {
        list.IsWaiting = false;
        message.Warn(failure.Error);
    }
}
