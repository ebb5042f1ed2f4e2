/*
 * Sends pointer, finger and key events into a headless host and checks what InputManager passes on
 * to the scene. BoardScene records the touches and buttons it receives, and SidePanel plays the
 * interface, which owns the strip left of x = 100 and can claim the keyboard. The constructor
 * joins them and loads the board, so a test starts with a scene in place. Results are read through
 * Board.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Ui;
using SkiaSharp;
using static Hexfront.App.HXInputType;

namespace Hexfront.Tests.App;

public sealed class InputManagerTests : IDisposable
{
    /// <summary>
    /// SidePanel claims what lies left of 100, so the second point is on it and the first is not.
    /// </summary>
    static readonly Vector2 OnMap = new(500, 500), OnPanel = new(50, 500);

    readonly HeadlessHost host = new();
    readonly SidePanel panel = new();

    public InputManagerTests()
    {
        host.Overlay = panel;
        host.Persistent.Add(new InputManager());
        host.Scenes.Register("Board", () => new BoardScene());
        host.Scenes.Load("Board");
        host.Step();
    }

    /// <summary>
    /// Looked up at each use, because loading "Board" again replaces the scene and, with it, the
    /// recorded touches.
    /// </summary>
    BoardScene Board => (BoardScene)host.Scenes.Current!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_press_begins_moves_in_every_frame_and_ends_with_its_length()
    {
        host.Press(OnMap);
        host.Step(0.5f);
        host.Release();

        Assert.Equal([TouchBegin, TouchMoving, TouchMoving, TouchEnd], Board.Types);
        // The length is the step's half second plus one ordinary frame.
        Assert.Equal(0.5f + HeadlessHost.FrameTime, Board.Touches[^1].TouchTime);
    }

    [Fact]
    public void What_starts_on_the_interface_or_in_the_scene_before_never_reaches_the_map()
    {
        // This press belongs to the scene that the next line replaces, so its release must not
        // reach the new one. The drag and the secondary click begin on the panel and must not
        // arrive either.
        host.Press(OnMap);
        host.Scenes.Load("Board");
        host.Release();
        host.Drag(OnPanel, OnMap);
        host.Click(OnPanel, PointerButton.Secondary);
        Assert.Empty(Board.Touches);

        // Shows that the empty list above was not due to input having stopped altogether.
        host.Click(OnMap, PointerButton.Secondary);
        Assert.Equal([TouchEndSecondary], Board.Types);
    }

    [Fact]
    public void A_press_released_over_the_interface_does_not_make_the_next_click_long()
    {
        host.Drag(OnMap, OnPanel);
        Assert.DoesNotContain(TouchEnd, Board.Types);

        // If the press that ended on the panel still counted as held, the click would report more
        // than three seconds instead of one frame.
        host.Advance(3);
        host.Click(OnMap);
        Assert.Equal(new HXTouch(TouchEnd, OnMap, TouchTime: HeadlessHost.FrameTime), Board.Touches[^1]);
    }

    [Fact]
    public void Two_fingers_report_their_midpoint_and_each_change_of_grip_once()
    {
        // Moves the first finger alone, one event for each x.
        void Slide(params float[] xs) => Array.ForEach(xs, x => host.Finger(1, new(x, 0), TouchPhase.Moved));

        host.Finger(1, new(200, 0), TouchPhase.Began);
        host.Finger(2, new(400, 0), TouchPhase.Began);
        Slide(220, 240);
        host.Finger(2, new(400, 0), TouchPhase.Ended);
        Slide(250, 260);
        host.Finger(3, new(400, 0), TouchPhase.Began);
        Slide(280);
        host.Finger(1, new(280, 0), TouchPhase.Ended);
        host.Finger(3, new(400, 0), TouchPhase.Ended);
        host.Finger(4, new(300, 0), TouchPhase.Began);

        // With the second finger at 400, moving the first to 220 gives (220 + 400) / 2 = 310, and
        // 240 gives 320. Once the second lifts, the first reports its own 250 and 260. A third at
        // 400 makes 280 into 340. Lifting both adds no entry, and the next finger begins a new
        // touch.
        Assert.Equal(
            [
                "TouchBegin 200 Inactive",
                "DoubleTouchMoving 310 Started",
                "DoubleTouchMoving 320 InProgress",
                "TouchMoving 250 OneTouchLeft",
                "TouchMoving 260 OneTouchInProgress",
                "DoubleTouchMoving 340 Started",
                "TouchBegin 300 Inactive",
            ],
            Board.Touches.Select(touch => $"{touch.Type} {touch.Position.X} {touch.Status}"));
    }

    [Theory]
    [InlineData(false, "Left Down", 1)]
    [InlineData(true, "", 0)]
    public void Arrows_move_the_cursor_and_letters_pan_unless_the_player_is_typing(bool typing, string buttons, int way)
    {
        panel.CapturesKeyboard = typing;
        // The four keys go down together and stay down. The arrows must arrive once each despite
        // the half second, and in the order Left, Down, which is not the order of sending.
        host.Send([.. new[] { Key.Down, Key.Left, Key.D, Key.S }.Select(key => new InputEvent.KeyChanged(key, true))]);
        host.Advance(0.5f);

        var position = Camera.Main!.Position;
        Assert.Equal(buttons, string.Join(' ', Board.Buttons));
        // D moves the camera right and S down, hence 1 and -1; while typing it stays at zero on
        // both axes.
        Assert.Equal((way, -way), (Math.Sign(position.X), Math.Sign(position.Y)));
    }

    /// <summary>
    /// Needs a main camera, since that is what the letter keys move.
    /// </summary>
    sealed class BoardScene : Scene, ITouchReceiver, IButtonReceiver
    {
        public BoardScene() => Add(new Camera()).MakeMain();

        public List<HXTouch> Touches { get; } = [];

        /// <summary>
        /// Holds values of two enums, one from each of the button methods, in order of arrival.
        /// </summary>
        public List<Enum> Buttons { get; } = [];

        public IEnumerable<HXInputType> Types => Touches.Select(touch => touch.Type);

        public void ReceiveTouchInput(HXTouch touch) => Touches.Add(touch);

        public void ReceiveButtonInput(HXInputButton button) => Buttons.Add(button);

        public void ReceiveButtonPress(HXButtonType button) => Buttons.Add(button);
    }

    sealed class SidePanel : IOverlay
    {
        public bool CapturesKeyboard { get; set; }

        public bool IsOver(Vector2 position) => position.X < 100;

        public void HandleInput(InputState input) { }

        public void Arrange(SKSizeI screenSize) { }

        public void Draw(SKCanvas canvas) { }
    }
}
