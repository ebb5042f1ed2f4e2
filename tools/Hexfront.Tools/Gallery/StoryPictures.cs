/*
 * Puts one overlay at a time over a sample board and pictures it partway through or at rest. Talk,
 * Power and Victory all go through OverBoard, which makes the board and adds the node it is given.
 * Mission, Marathon and Walkover make the reports for the end screen: an ordinary one, one with
 * very long names and large numbers, and one with next to nothing in it. The waits in Exhibits
 * choose the moment of each animation.
 */
using Hexfront.BattleHud.EndOfGame;
using Hexfront.BattleHud.PowerOverlay;
using Hexfront.Board;
using Hexfront.Dialogue.Script;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>What is laid over a battle: conversations, the announcement of a power and the end of the game.</summary>
sealed class StoryPictures : IGalleryArea
{
    /// <summary>
    /// The colour tag is never closed, so the picture also shows what the end screen makes of
    /// markup in a player's name.
    /// </summary>
    const string LongName = "Grand Marshal <color=#FF0000>W";
    const string LongMapName = "The Twin Peninsulas Of Unending Woe";

    static readonly HXDialog Greeting = new(
        HXCharacter.Blip, HXCharacterAnimation.Happy, "Oh! You can hear me? Wonderful. Mind the mountains.");

    static readonly HXDialog Speech = new(
        HXCharacter.Wave,
        HXCharacterAnimation.Mad,
        "In forty years at sea I have never been spoken to like that, least of all by a kitchen timer. "
        + "Somebody find my hat!");

    /// <summary>
    /// In the dialogue change, the click after six seconds moves on from the first line, and the
    /// short wait catches the change of speaker. The with expression copies Greeting, so the shared
    /// line keeps its own character.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("story-dialogue", format => Talk(format, backdrop: false, Greeting).Wait(3)),
        new Shot("story-dialogue-long", format => Talk(format, backdrop: true, Speech).Wait(6)),
        new Shot("story-dialogue-change", format =>
            Talk(format, backdrop: true, Speech, Greeting with { Character = HXCharacter.Self })
                .Wait(6).Click("Dialogue").Wait(0.33f)),
        new Shot("story-power", format => Power(format, HXPowerType.Medic, HXPlayerColor.Red).Wait(1.6f)),
        new Shot("story-power-long", format => Power(format, HXPowerType.Trailblazer, HXPlayerColor.Green).Wait(2)),
        new Shot("story-victory-counting", format => Victory(format, Mission()).Wait(1.8f)),
        new Shot("story-victory-income", format => Victory(format, Mission()).Click("NextVisualButton").Wait(4)),
        new Shot("story-victory-full", format => Victory(format, Marathon()).Wait(4)),
        new Shot("story-victory-empty", format => Victory(format, Walkover()).Wait(2)),
    ];

    static HeadlessGame Talk(HeadlessOptions format, bool backdrop, params HXDialog[] lines)
    {
        // The dialogue belongs to the app's DialogManager and not to the board, so an empty node
        // fills the place of the overlay.
        var game = OverBoard(format, () => new Node());
        game.App.DialogManager.StartDialogEntry(DialogEntry.Line0, lines, delay: 0, backdrop);
        return game;
    }

    static HeadlessGame Power(HeadlessOptions format, HXPowerType type, HXPlayerColor army) =>
        OverBoard(format, () => new PowerAnimation(new HXPower(type), army));

    static HeadlessGame Victory(HeadlessOptions format, MatchReport report) =>
        OverBoard(format, () => new EndGameScreen(report, () => { }));

    /// <summary>
    /// The overlay is built inside the scene function, so it is made only when that runs, just
    /// after its board.
    /// </summary>
    static HeadlessGame OverBoard(HeadlessOptions format, Func<Node> build) => HeadlessGame.Showing(
        () =>
        {
            var board = new SampleBoard(SampleBoard.Map(HXTileSetType.Woodland), HXTileMapRenderMode.Editor);
            board.Add(build());
            return board;
        },
        format);

    static MatchReport Mission()
    {
        var match = TestMatch.From("r . b");
        (match.Game.GameType, match.Game.Day) = (HXGameType.Mission, 12);
        // The two records mirror each other: red's 14 kills are blue's 14 losses, and blue's 5 are
        // red's. Change them together.
        match.Red.Record(killed: 14, built: 11, lost: 5, 1000, 1000, 2000, 3000, 3000, 5000, 6000, 6000, 8000, 9000);
        match.Blue.Record(killed: 5, built: 12, lost: 14, 1000, 2000, 4000, 4000, 5000, 5000, 4000, 3000, 1000);
        // The score's first number repeats the match's day, 12 here and 999 in Marathon.
        return new MatchReport(match.Game, match.Red, "Puddle Crossing", new MissionScore(12, 100, 81, 64));
    }

    static MatchReport Marathon()
    {
        var match = TestMatch.From("r b o g");
        match.Game.Day = 999;
        foreach (var player in match.Game.GamePlayers)
        {
            player.Name = LongName;
            // Integer division gives each player a different count: number 1 gets 1250 and number
            // 3 gets 416. A player numbered zero would make it throw.
            player.Record(killed: 1250 / player.Number, built: 0, lost: 0);
        }

        return new MatchReport(match.Game, match.Green, LongMapName, new MissionScore(999, 100, 100, 100));
    }

    static MatchReport Walkover()
    {
        // No player gets a record and the score is left at its default, so the end screen has to
        // cope with a match in which nothing was noted.
        var match = TestMatch.From("r . b");
        return new MatchReport(match.Game, match.Blue, "Pond", default);
    }
}
