/*
 * Plays conversations in a headless game and checks how taps, queued conversations and scene
 * changes move them along. The constructor puts a button behind the dialogue box and listens to
 * the manager's events; both write to one list, so a test can assert the exact order of line
 * starts, endings and taps that got through to the button. Start hands lines straight to the
 * manager, and Tap clicks where the button lies. The test runner makes a new instance for each
 * test, so game and list start fresh.
 */
using Hexfront.App;
using Hexfront.Dialogue;
using Hexfront.Dialogue.Script;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Dialogue;

public sealed class DialogManagerTests : IDisposable
{
    const float Opening = 0.5f;
    /// <summary>
    /// After this many seconds a further tap counts again; the tests use 0.1 seconds for one that
    /// comes too soon.
    /// </summary>
    const float TapGap = 0.25f;

    static readonly HXDialog Hello = new(HXCharacter.Blip, HXCharacterAnimation.Happy, "Hello there, how are you?");
    static readonly HXDialog Sum = new(HXCharacter.OneHundred, HXCharacterAnimation.Mad, "Wrong again.", (4, 5));

    readonly HeadlessGame game;
    readonly List<string> heard = [];

    public DialogManagerTests()
    {
        game = HeadlessGame.Showing(() => new Button("BEHIND", () => heard.Add("button")).At(Anchor.Center));
        game.App.OnDialogLineStart.Listen(game.App, () => heard.Add($"{Player.CurrentDialog}.{Player.DialogIndex}"));
        // The state is read while the event is being raised, so "end" in an expected list also
        // proves that the manager was already inactive when it reported completion.
        game.App.OnDialogComplete.Listen(game.App, () => heard.Add(Player.Active ? "still active" : "end"));
    }

    DialogManager Player => game.App.DialogManager;

    TextAnimator Words => game.Find<TextAnimator>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_completes_the_line_the_next_goes_on_and_the_last_closes_the_box()
    {
        // At 0.6 seconds the 25 characters of the greeting are only partly typed: at least one
        // shows and at least one is missing.
        Start(DialogEntry.Line3, Hello, Sum).Wait(Opening + 0.1f);
        Assert.InRange(Words.Block.VisibleCharacters, 1, Hello.DialogLine.Length - 1);
        Assert.Equal(default, Player.GetTileCoordinate());

        Tap().Wait(TapGap);
        Assert.Equal((true, 0), (Words.LineCompleted, Player.DialogIndex));

        Tap().Wait(2);
        Assert.Equal((Sum.DialogLine, true), (Words.Text, Words.LineCompleted));
        Assert.Equal(new HXTileCoordinate(4, 5), Player.GetTileCoordinate());
        Assert.Equal("100", game.Find<Label>("CharacterName").Text);
        Assert.Equal((false, true), (game.IsShown("Blip"), game.IsShown("OneHundred")));

        Tap().Wait(TapGap);
        // This tap falls while the box is closing: it must neither reach the button nor count as a
        // line. The manager is still active 0.35 seconds after the closing tap, and 0.2 seconds
        // later the button can be clicked again.
        Tap().Wait(0.1f);
        Assert.True(Player.Active);
        game.Wait(0.2f);
        Tap();
        Assert.Equal(["Line3.0", "Line3.1", "end", "button"], heard);
        Assert.Equal(DialogEntry.Line3, Player.CurrentDialog);
    }

    [Fact]
    public void Taps_count_neither_before_the_first_line_nor_in_quick_succession()
    {
        // A whole conversation is played first, so that the next one starts from a manager that
        // has been used, not from a new one.
        Start(DialogEntry.Line1, Hello, Sum).SkipDialogue();
        heard.Clear();

        Start(DialogEntry.Line2, Hello, Sum);
        Tap().Wait(TapGap);
        Tap().WaitUntil(() => heard.Count > 0);
        Assert.False(Words.LineCompleted);

        // The first tap completes the line. The second comes 0.1 seconds later and is ignored, or
        // else "Line2.1" would be in the list.
        Tap().Wait(0.1f);
        Tap();
        Assert.True(Words.LineCompleted);
        Assert.Equal(["Line2.0"], heard);
    }

    [Fact]
    public void A_second_conversation_waits_for_the_first_and_the_voices_count_on()
    {
        Start(DialogEntry.Line1, Hello, Sum, Hello).Wait(Opening);
        Start(DialogEntry.Line2, Sum, Sum).SkipDialogue();

        Assert.Equal(["Line1.0", "Line1.1", "Line1.2", "end", "Line2.0", "Line2.1", "end"], heard);
        // The number rises with each line whoever speaks, starts again at 1 after 4, and carries
        // over into the second conversation. Clips without the marker in their name split into a
        // single part and are dropped.
        Assert.Equal(
            ["Red_1", "Orange_2", "Red_3", "Orange_4", "Orange_1"],
            game.Host.PlayedSounds.Select(sound => sound.Clip.Name.Split("Character1_"))
                .Where(parts => parts.Length > 1).Select(parts => parts[1]));
    }

    [Fact]
    public void Leaving_a_scene_drops_its_conversations()
    {
        Start(DialogEntry.Line1, Hello);
        Start(DialogEntry.Line2, Hello).Wait(Opening).Load(SceneNames.MainMenu).Wait(2);

        Assert.Equal(["Line1.0"], heard);
        Assert.False(Player.Active || game.IsShown("Dialogue"));
    }

    [Fact]
    public void Every_speaker_has_its_moods_and_its_voice()
    {
        var moods = Enum.GetValues<HXCharacterAnimation>();
        HXDialog[] lines =
            [.. Speaker.All.SelectMany(_ => moods, (each, mood) => new HXDialog(each.Character, mood, ""))];

        // Speakers times moods gives the number of lines; each adds one line start, and the ending
        // adds the one extra entry.
        Start(DialogEntry.Line1, lines).SkipDialogue();

        Assert.Equal(lines.Length + 1, heard.Count);
    }

    [Fact]
    public void The_longest_line_of_the_script_fits_on_every_screen()
    {
        var longest = Enum.GetValues<DialogEntry>().SelectMany(DialogScript.Campaign.LinesOf)
            .MaxBy(line => line.DialogLine.Length)!;
        HeadlessOptions[] formats = [HeadlessOptions.Portrait, HeadlessOptions.Phone, HeadlessOptions.UprightPhone];
        foreach (var format in formats)
        {
            // Every format needs a game of its own, as the screen is chosen when the game is
            // created.
            using var other = HeadlessGame.Showing(() => new Node(), format);
            other.App.DialogManager.StartDialogEntry(DialogEntry.Line1, [longest], delay: 0, showBackground: false);
            Assert.Empty(other.Wait(1).LayoutFaults());
        }
    }

    HeadlessGame Start(DialogEntry entry, params HXDialog[] lines)
    {
        Player.StartDialogEntry(entry, lines, delay: 0, showBackground: false);
        return game;
    }

    /// <summary>In the middle of the screen, where the button lies behind the conversation.</summary>
    HeadlessGame Tap() => game.Do(host => host.Click(game.Find<Button>().ScreenCenter));
}
