using Hexfront.App;
using Hexfront.Engine.Widgets;

namespace Hexfront.Testing.Monkeys;

/// <summary>Tries the controls, those that lead back first, until the main menu's first page takes clicks.</summary>
sealed class WayHome(Playground ground, Hands hands, Random random)
{
    const int Tries = 600;
    const float LookSeconds = 0.3f;

    /// <summary>Controls that stand between the player and one that leads back.</summary>
    static readonly string[] Doors = ["BoxMenuButton", "SettingsButton", "SecondaryButton", "PrimaryButton"];

    /// <exception cref="StuckException">There is no way.</exception>
    public void Walk()
    {
        // The developer's scene is reached from the command line alone, and left by closing the game.
        if (ground.Game.SceneName == SceneNames.Sandbox)
        {
            ground.RestartGame();
        }

        List<Control> controls = [];
        for (var tries = 0; tries < Tries; tries++)
        {
            if (ground.Host.IsQuitting)
            {
                ground.RestartGame();
            }

            controls = ground.Host.ControlsInReach();
            if (controls.Exists(control => control.Name == "MapEditorButton"))
            {
                return;
            }

            var exits = controls.FindAll(control => control.LeadsBack || Doors.Contains(control.Name));
            if (exits.Count > 0 && !random.OneIn(5))
            {
                hands.Press(random.Among(exits));
            }
            else if (controls.Count > 0 && random.OneIn(2))
            {
                hands.Press(random.Among(controls));
            }
            else
            {
                hands.ClickAnywhere();
            }

            ground.Wait(LookSeconds);
        }

        var inReach = string.Join(", ", controls.Select(control => control.Kind));
        throw new StuckException($"No way leads to the main menu. In reach: [{inReach}].");
    }
}
