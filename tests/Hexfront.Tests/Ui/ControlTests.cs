/*
 * Checks single controls and the layout audit, without a battle or a server. A test hands
 * HeadlessGame.Showing a factory for its widgets, works them by pointer, by typing or by setting
 * their properties, and then reads the widgets or the visible texts. The tests share no state, as
 * each builds and disposes its own game.
 */
using System.Numerics;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Testing;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Tests.Ui;

public class ControlTests
{
    /// <summary>
    /// A brightness of 204 is 80 percent of white's 255; the mission card keeps the full 255 but
    /// swells to 1.05 like the other.
    /// </summary>
    [Theory]
    [InlineData(HXButtonType.None, 204)]
    [InlineData(HXButtonType.MissionCard, 255)]
    public void A_button_swells_under_the_pointer_and_all_but_a_mission_card_darken(HXButtonType type, byte brightness)
    {
        using var game = HeadlessGame.Showing(() => new Button("GO") { ButtonType = type, Width = 200 });
        var button = game.Hover("GO").Wait(0.2f).Find<Button>();
        Assert.Equal((1.05f, brightness), (button.Swell, button.Tinted(SKColors.White).Red));

        // No wait follows, so swell and tint must be back to normal by the time this call returns.
        game.Host.MovePointer(Vector2.Zero);
        Assert.Equal((1f, SKColors.White), (button.Swell, button.Tinted(SKColors.White)));
    }

    [Fact]
    public void Controls_report_what_the_player_changes_and_nothing_else()
    {
        // Collects reports from all the controls in one list, so that their order and any surplus
        // report show up too.
        List<object> told = [];
        var choice = new Choice<int>(0, chosen => told.Add(chosen));
        using var game = HeadlessGame.Showing(() => new Column
        {
            new Toggle("FOG", changed: on => told.Add(on)),
            choice.Option(0, new Button("ONE")),
            choice.Option(1, new Button("TWO")),
            TextField.Number("Day", maxDigits: 2).With(field => field.Changed += told.Add),
            new Spacer(),
            new Dropdown(Enumerable.Range(0, 20).Select(i => $"Option {i}"), option => told.Add(option)),
        });

        // Changes made by code must not be reported. They do take effect: the toggle is now on,
        // and the 99 ends at the last of the twenty options, number 19.
        game.Find<Toggle>().IsOn = true;
        game.Find<Dropdown>().Selected = 99;
        // FOG goes from on to off and reports false. ONE is chosen already and stays silent, TWO
        // reports 1. Of "x123" the field drops the letter and the third digit and reports "12"
        // once.
        game.Click("FOG").Click("ONE").Click("TWO").Type("Day", "x123");
        // Option 19 is the current choice, so picking it reports nothing; Option 12 then reports
        // 12.
        game.Click("Dropdown").Click("Option 19").Click("Dropdown").Click("Option 12");
        // Clicking beside the open list closes it without a choice, so the final texts show just
        // the chosen option.
        game.Click("Dropdown").Do(host => host.Click(Vector2.One));

        Assert.Equal([false, 1, "12", 12], told);
        Assert.Equal(["FOG", "ONE", "TWO", "Option 12"], game.Texts);
    }

    [Fact]
    public void A_list_shows_that_it_waits_then_that_it_is_empty_then_its_entries()
    {
        using var game = HeadlessGame.Showing(() => new ListView("Nothing here.") { IsWaiting = true });
        var list = game.Find<ListView>();
        // The message for an empty list must not appear yet, since nobody knows whether entries
        // will come.
        Assert.True(game.IsShown("Spinner") && game.Texts.Count == 0);

        list.Show([]);
        // The texts are read after a step, which brings the change on screen.
        Assert.Equal(["Nothing here."], game.Step().Texts);

        list.Show([new Button("Entry")]);
        Assert.Equal(["Entry"], game.Step().Texts);
        Assert.False(game.IsShown("Spinner"));
    }

    [Fact]
    public void An_idle_screen_of_every_control_allocates_nothing_to_step_and_draw()
    {
        using var game = HeadlessGame.Showing(() => UniversalMenu.Standard(
            new Widget
            {
                new Panel("PANEL", new Column
                {
                    new Label("A <color=#FF0000>red</color> word", Theme.Body) { Markup = true },
                    new TextField("Name"), new Dropdown(["A"]), new Toggle("FOG"), new ProgressBar(0.5f), new Spinner(),
                    new ListView("").Growing()
                        .With(list => list.Show(Enumerable.Range(0, 30).Select(_ => new CardButton()))),
                }),
            },
            new Widget { new ChildMenu(new ButtonGroup { new Button("GO", icon: "Icon_Play") }, new Badge("1")) }));
        // The second of waiting lets the swelling under the pointer and similar movements end, so
        // that an idle screen is measured.
        var host = game.Type("Name", "Sprocket").Hover("GO").Wait(1).Host;
        // A null surface takes drawing calls without keeping pixels, so the drawing code runs in
        // full.
        using var surface = SKSurface.CreateNull(1920, 1080);
        var canvas = surface.Canvas;
        long BytesInAFrame()
        {
            // Counts the current thread only, so tests running beside this one don't disturb the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            host.Overlay!.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frame may allocate for things set up on first use; its figure is dropped and
        // the second must be 0.
        BytesInAFrame();
        Assert.Equal(0, BytesInAFrame());
    }

    [Fact]
    public void The_audit_finds_what_a_player_could_not_read_or_reach()
    {
        using var game = HeadlessGame.Showing(() => new Widget
        {
            new Label("Fine", Theme.Body),
            new Label("Far too long for this", Theme.Strong).Wide(40),
            new Label("A little too long", Theme.Strong).Wide(120),
            new Row { new Control().Sized(200) }.Sized(100, 300),
            new Control { Offset = new Vector2(950, 0) }.Sized(100),
        });

        // Five children but four faults, in the order of the widgets: the label "Fine" must not be
        // reported. The same text style is cut off at a width of 40, while at 120 the complaint is
        // about its height.
        Assert.Collection(
            game.LayoutFaults(),
            fault => Assert.EndsWith("is cut off", fault),
            fault => Assert.EndsWith("units high", fault),
            fault => Assert.EndsWith("spills out of its Row", fault),
            fault => Assert.EndsWith("runs off the screen", fault));
    }
}
