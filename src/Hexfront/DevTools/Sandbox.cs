/*
 * Builds a scene whose menu drawer holds a small button for each trial under its group's heading,
 * while the log and the HUD trials fill the menu's content. Each group hands over plain
 * parameterless actions, which the constructor turns into buttons. A click goes through Run, which
 * logs the method's name and then calls it.
 */
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Ui;

namespace Hexfront.DevTools;

/// <summary>
/// A developer's scene, opened by <c>--scene Sandbox</c>: a button for each trial, beside a stage and the log.
/// </summary>
public sealed class Sandbox : HXScene
{
    const float DrawerSize = 560;

    public Sandbox()
    {
        Add(new BoardCamera());
        var stage = Add(new StageTrials());
        // Joins the tree further down, inside the menu's content with the log, so it is not added
        // here.
        var gameHud = new HudTrials();
        (string Heading, IEnumerable<Action> Trials)[] groups =
        [
            ("ANIMATION", gameHud.Trials),
            ("STAGE", stage.Trials),
            ("STORAGE", new StorageTrials(Storage, Host.Log).Trials),
            ("JSON", new JsonTrials(Host.Log).Trials),
            ("SERVER", Add(new BackendTrials(Online)).Trials),
        ];
        var buttons = new Column(Theme.SmallGap).Padded(Theme.LargeGap).Holding(
            groups.SelectMany(group => group.Trials.Select(ButtonFor).Prepend<Widget>(new Divider(group.Heading))));

        var menu = Add(new UniversalMenu());
        menu.AddScreenGroupContent(new Widget { new Widget { new LogView(), gameHud } });
        menu.AddToMenuDrawer(new Widget { new ScrollView(buttons).Named("Trials") }, DrawerSize, DrawerSize);
        menu.ActivateMenus(visible: true);
    }

    /// <summary>A trial's button bears the name of its method.</summary>
    Button ButtonFor(Action trial) => new(trial.Method.Name, () => Run(trial)) { Form = ButtonForm.Small };

    /// <summary>
    /// Logs and survives failures of files, access and data; any other exception passes on to the
    /// caller.
    /// </summary>
    void Run(Action trial)
    {
        Host.Log.Info($"> {trial.Method.Name}");
        try
        {
            trial();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or HXDataException)
        {
            Host.Log.Error(error.Message);
        }
    }
}
