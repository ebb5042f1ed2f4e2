/*
 * Offers two ways to narrow a list of maps, and reports each through its own callback without
 * filtering anything itself. A player button passes a number of players; the search field and its
 * button both pass the text as it stands, even when empty.
 */
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>Narrows the published maps down, by their number of players or by a part of their name.</summary>
sealed class MapFilters : Column
{
    const int LongestSearch = 40;

    /// <summary>
    /// 2V2 and FFA both ask for 4 players, so the choice below holds an index into this table; the
    /// number alone could not tell which button is chosen.
    /// </summary>
    static readonly (string Name, string Caption, int Players)[] Kinds =
        [("OneVersusOneToggle", "1V1", 2), ("TwoVersusTwoToggle", "2V2", 4), ("FFAToggle", "FFA", 4)];

    readonly Choice<int?> kind;

    public MapFilters(Action<int> playersChosen, Action<string> searched) : base(Theme.Gap)
    {
        Justify = Align.Center;
        // Starts with no button chosen. The callback relies on an index being present, as null
        // stands for no choice.
        kind = new Choice<int?>(null, index => playersChosen(Kinds[index!.Value].Players));
        var searchText = new TextField("Map name") { Name = "SearchText", MaxLength = LongestSearch };
        searchText.Submitted += () => searched(searchText.Text);
        this.Holding(
            new RayPane(Theme.Lilac) { ModeArt.Online().Margined(Theme.LargeGap) }
                .Growing()
                .Responsive((pane, landscape) => pane.Active = landscape),
            Header("PLAYERS"),
            new Row(Theme.SmallGap).Holding(Kinds.Select((each, index) => kind.Option(
                index, new Button(each.Caption) { Name = each.Name, Form = ButtonForm.Small, Grow = 1 }))),
            Header("SEARCH"),
            new Row(Theme.SmallGap)
            {
                searchText.Growing(),
                new IconButton("Icon_Search", () => searched(searchText.Text), Theme.Primary, Theme.FieldHeight)
                    .Named("SearchButton"),
            });
    }

    /// <summary>Shows that the list is not narrowed by its number of players.</summary>
    public void ClearPlayers() => kind.Value = null;

    /// <summary>
    /// Headers appear only in landscape, like the picture above them.
    /// </summary>
    static Divider Header(string caption) =>
        new Divider(caption).Responsive((header, landscape) => header.Active = landscape);
}
