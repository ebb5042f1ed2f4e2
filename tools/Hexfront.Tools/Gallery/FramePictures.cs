/*
 * Stages the gallery's pictures of the parts that the whole interface shares: start-up, menu,
 * alerts, credits and controls. Apart from start-up, each shot goes through OnSpace, which sets a
 * widget on the space backdrop, and is then brought into its state by hovering, clicking or
 * typing. Menu, Buttons and Fields build sample pages with made-up content, so no saved games or
 * accounts are needed. The shots find controls by their labels, so those texts are shared between
 * the exhibits and the builders.
 */
using Hexfront.App;
using Hexfront.Dialogue;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Text;
using Hexfront.Engine.Widgets;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tools.Gallery;

/// <summary>The start-up scene, the shared menu layout, alerts, credits and the controls in all their states.</summary>
sealed class FramePictures : IGalleryArea
{
    /// <summary>
    /// In the fields shot, Name is typed after Password, so the closing Control, Shift and Left act
    /// on the name and select its last word. The credits wait 16 seconds to let them roll into
    /// view.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("frame-startup", format => new HeadlessGame(format).Wait(2)),
        new Shot("frame-menu", format => OnSpace(Menu, format).Hover("VERSUS").Wait(0.5f)),
        new Shot("frame-menu-options", format => OnSpace(Menu, format).Click("OPTIONS").Wait(0.5f)),
        new Shot("frame-alert", format => WithAlert(format, alert => alert.UpdateMessage("Not enough players."))),
        new Shot("frame-alert-question", format =>
            WithAlert(format, alert => alert.AddPrimaryButtonListener(() => { }))),
        new Shot("frame-credits", format => OnSpace(() => new Widget(), format)
            .Do(_ => AppManager.Instance.ShowCredits(0, () => { }))
            .Wait(16)),
        new Shot("frame-buttons", format => OnSpace(Buttons, format)
            .Do(host => host.Press(host.Aim("PRESSED")))
            .Wait(0.5f)),
        new Shot("frame-fields", format => OnSpace(Fields, format)
            .Type("Password", "hunter22")
            .Type("Name", "Sprocket Supreme")
            .Press(Key.Left, KeyModifiers.Control | KeyModifiers.Shift)),
        new Shot("frame-dropdown", format => OnSpace(Fields, format).Click("Dropdown").Hover("Puzzle")),
    ];

    /// <summary>
    /// Widgets are built inside the function given to Showing, not before it, so each shot gets its
    /// own.
    /// </summary>
    static HeadlessGame OnSpace(Func<Widget> build, HeadlessOptions format) =>
        HeadlessGame.Showing(() => new Canvas(Layers.Backdrop) { new SpaceBackdrop(), build() }, format);

    /// <summary>
    /// The alert opens over the sample menu. The callback changes it straight after it is shown,
    /// and the half second that follows lets it arrive in its final form.
    /// </summary>
    static HeadlessGame WithAlert(HeadlessOptions format, Action<UIAlert> configure) => OnSpace(Menu, format)
        .Do(_ => configure(AppManager.Instance.ShowAlert("Are you sure you want to exit Hexfront?")))
        .Wait(0.5f);

    static UniversalMenu Menu()
    {
        // The buttons below need the menu that is built from them. Their handlers capture this
        // variable and read it only when clicked, by which time the return statement has set it.
        UniversalMenu menu = null!;
        var games = new ListView("No games yet.", onDark: true);
        games.Show(Enumerable.Range(1, 12).Select(GameEntry));
        // Home is page 0 and options page 1, in the order in which they are added at the end. The
        // numbers given to SwitchMenu must follow that order.
        var home = new ChildMenu(
            new ButtonGroup(ButtonForm.Large)
            {
                new Button("CAMPAIGN", style: Theme.Primary, icon: "Icon_Campaign"),
                new Button("VERSUS", style: Theme.Danger, icon: "Icon_Versus"),
                new Button("EDITOR", style: Theme.Confirm, icon: "Icon_Brush"),
            },
            new Button("OPTIONS", () => menu.SwitchMenu(1, inward: true), icon: "Icon_Settings"));
        // The three toggles show the on, off and disabled states together.
        var options = new ChildMenu(
            new Grid(1, Theme.Gap)
            {
                new Toggle("MUSIC", isOn: true, icon: "Icon_Music"),
                new Toggle("SOUND", icon: "Icon_Sound"),
                new Toggle("FULL SCREEN", icon: "Icon_Fullscreen") { Enabled = false },
            }.At(Anchor.Across).Responsive((grid, landscape) => grid.Count = landscape ? 1 : 2),
            new Button("BACK", () => menu.SwitchMenu(0, inward: false), icon: "Icon_Back"));
        return menu = UniversalMenu.Standard(new Widget { games.Margined((0, 54)) }, new Widget { home, options });
    }

    /// <summary>
    /// The day alone decides how an entry looks, so that one list shows all the states. Day 1 has
    /// Avatar_0 and the badge, day 2 is selected, and day 4 has Avatar_3, no badge, and is
    /// disabled. The menu asks for days 1 to 12, so it uses avatars 0 to 11.
    /// </summary>
    static CardButton GameEntry(int day) => new CardButton { Selected = day == 2 }.Holding(new Row(24)
    {
        new Icon($"Avatar_{day - 1}", 80),
        new Column
        {
            new Label("Red Bear Republic", Theme.Subheading),
            new Label($"Day {day} {Markup.Color("#1v1", Theme.Violet)}", Theme.Caption) { Markup = true },
        }.At(Anchor.Across).Growing(),
        new Badge("YOUR TURN", Theme.Green) { Active = day % 2 == 1 },
    }).With(entry => entry.Enabled = day != 4);

    /// <summary>
    /// Nine cells fill a grid of three evenly in landscape; a count of two leaves one over. The
    /// button labelled PRESSED looks like any other until the exhibit aims at that label and holds
    /// it down.
    /// </summary>
    static Widget Buttons() => Page(new Panel("BUTTONS", new Column(Theme.Gap)
    {
        new Grid(3, Theme.Gap)
        {
            new Button("PLAIN"),
            new Button("PRIMARY", style: Theme.Primary),
            new Button("CONFIRM", style: Theme.Confirm, icon: "Icon_Check"),
            new Button("DANGER", style: Theme.Danger, icon: "Icon_Delete"),
            new Button("HIGHLIGHT", style: Theme.Highlight),
            new Button("DARK", style: Theme.Dark),
            new Button("PRESSED", style: Theme.Primary),
            new Button("DISABLED", icon: "Icon_Lock") { Enabled = false },
            new Row(Theme.Gap) { new IconButton("Icon_Left"), new IconButton("Button_X", style: Theme.Danger) },
        }.Responsive((grid, landscape) => grid.Count = landscape ? 3 : 2),
        new ProgressBar(0.62f),
        new Label("Sentences are set in Nunito, and wrap when they are too long for their room.", Theme.Body),
    }));

    /// <summary>
    /// Two shots share this page: one types into Name and Password, the other opens the dropdown
    /// and hovers over Puzzle. The lists at the bottom show the empty and the waiting state, in a
    /// row of fixed height because neither has entries to give it one.
    /// </summary>
    static Widget Fields() => Page(new Panel("FIELDS AND LISTS", new Column(Theme.Gap)
    {
        new Grid(2, Theme.Gap)
        {
            new TextField("Name"),
            TextField.Password("Password"),
            new Dropdown(["Skirmish", "Campaign", "Puzzle", "Veteran"]),
            new TextField("E-mail address"),
            new TextField("Locked") { Enabled = false, Text = "Cannot be changed" },
            new Toggle("FOG OF WAR", isOn: true),
        },
        new Divider("EMPTY AND WAITING"),
        new Row(Theme.Gap)
        {
            new ListView("No friends yet.", new Icon("Icon_Friends", 96, Theme.MutedInk)).Growing(),
            new ListView("") { IsWaiting = true, Grow = 1 },
        }.Tall(200),
    }));

    /// <summary>
    /// The page spans the width less a margin, up to 1000, so that it suits both narrow and wide
    /// formats.
    /// </summary>
    static Widget Page(Widget panel) => panel.AtMost(width: 1000).At(Anchor.Across, Theme.Gap);
}
