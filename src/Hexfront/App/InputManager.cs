using System.Numerics;
using Hexfront.Engine.Input;
using Hexfront.Ui;

namespace Hexfront.App;

/// <summary>Hands the pointer and the keys to the loaded scene, as far as the interface has not taken them.</summary>
public sealed class InputManager : Node
{
    const float PanSpeed = 75;
    const float PanDampTime = 0.15f;

    static readonly (Key Key, HXInputButton Button)[] Arrows =
    [
        (Key.Left, HXInputButton.Left),
        (Key.Right, HXInputButton.Right),
        (Key.Up, HXInputButton.Up),
        (Key.Down, HXInputButton.Down),
    ];

    static readonly (Key Key, Vector2 Direction)[] PanKeys =
        [(Key.D, Vector2.UnitX), (Key.A, -Vector2.UnitX), (Key.S, -Vector2.UnitY), (Key.W, Vector2.UnitY)];

    readonly PointerTracker pointer;
    Vector2 panVelocity;

    public InputManager()
    {
        pointer = new PointerTracker(Host, RegisterTouchInput);
        Host.Scenes.Loaded.Listen(this, () =>
        {
            pointer.Reset();
            panVelocity = Vector2.Zero;
        });
    }

    public static InputManager Instance => Host.Current.Services.Get<InputManager>();

    IButtonReceiver? Buttons => Host.Scenes.Current as IButtonReceiver;

    bool IsTyping => Host.Overlay is { CapturesKeyboard: true };

    /// <summary>Presses the unit's action for the scene. Offered; nothing in the game calls it.</summary>
    public void ActionButtonPressed()
    {
        Host.Log.Info("Action button pressed.");
        Buttons?.ReceiveButtonPress(HXButtonType.ActionButton);
    }

    /// <summary>Presses the menu box for the scene. Offered; nothing in the game calls it.</summary>
    public void BoxMenuPressed() => Buttons?.ReceiveButtonPress(HXButtonType.BoxMenuButton);

    /// <summary>Moves the main camera by one frame's worth of the keys that are held.</summary>
    public void CheckCameraMoveInput()
    {
        if (IsTyping || Camera.Main is not { } camera)
        {
            return;
        }

        foreach (var (key, direction) in PanKeys)
        {
            if (!Host.Input.IsHeld(key))
            {
                continue;
            }

            var target = camera.Position + direction * PanSpeed * Host.DeltaTime;
            camera.Position = Smoothing.Damp(camera.Position, target, ref panVelocity, PanDampTime, Host.DeltaTime);
        }
    }

    protected override void Update(float deltaTime)
    {
        pointer.Update(deltaTime);
        foreach (var (key, button) in Arrows)
        {
            if (Host.Input.WentDown(key) && !IsTyping)
            {
                Buttons?.ReceiveButtonInput(button);
            }
        }
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (Host.Scenes.Current is ITouchReceiver or IKeyPannedScene)
        {
            CheckCameraMoveInput();
        }
    }

    void RegisterTouchInput(HXTouch touch) => (Host.Scenes.Current as ITouchReceiver)?.ReceiveTouchInput(touch);
}
