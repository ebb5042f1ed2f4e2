using System.Diagnostics;
using Hexfront.App;
using Hexfront.App.Startup;
using Hexfront.Dialogue;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Engine.Widgets;
using Hexfront.Storage;

namespace Hexfront.Testing;

/// <summary>
/// The whole game with no window, played through the pointer and the keys at the speed of the processor.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    const string StageScene = "Stage";

    // Baking is the slow part of starting a game, so all the games of a process share the result.
    static readonly ArtLibrary SharedArt = new(new HostOptions().AssetFolder);

    readonly DirectoryInfo? temporaryFolder;

    /// <summary>
    /// Starts the game. Its first scene loads in the first frame, so there is time to prepare its data.
    /// </summary>
    public HeadlessGame(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        DataFolder = options.DataFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("hexfront-")).FullName;
        Host = new HeadlessHost(
            new HostOptions { Size = options.Size, DataFolder = DataFolder, Seed = options.Seed, Art = SharedArt });
        HexfrontApp.Install(Host, options.App);
    }

    /// <summary>
    /// Reading this makes the game the thread's current one, which every <c>Instance</c> then belongs to.
    /// </summary>
    public HeadlessHost Host
    {
        get
        {
            field.MakeCurrent();
            return field;
        }
    }

    public string DataFolder { get; }

    public AppManager App => Host.Services.Get<AppManager>();

    public HXManager Storage => Host.Services.Get<HXManager>();

    /// <summary>The message of the frontmost alert, if there is one.</summary>
    public string? Alert => All<UIAlert>().LastOrDefault()?.Message;

    public string SceneName => Host.Scenes.CurrentName;

    /// <summary>Every text that is being drawn, without markup.</summary>
    public IReadOnlyList<string> Texts =>
        [.. All<Label>().Where(label => label.IsShown).Select(label => label.Block.PlainText)];

    /// <summary>Starts straight in a scene, as <c>--scene</c> and <c>--map</c> do.</summary>
    public static HeadlessGame At(string scene, HeadlessOptions? options = null, string? mapId = null)
    {
        options ??= new HeadlessOptions();
        return new HeadlessGame(options with { App = options.App with { Scene = scene, MapId = mapId } }).Step();
    }

    public static HeadlessGame AtMainMenu(HeadlessOptions? options = null) => At(SceneNames.MainMenu, options);

    /// <summary>Starts in a scene that holds only the given node. A widget gets a canvas to lie on.</summary>
    public static HeadlessGame Showing(Func<Node> build, HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(options);
        game.Host.Scenes.Register(StageScene, () => Stage(build()));
        return game.Load(StageScene);
    }

    /// <summary>The live nodes of a type, in tree order.</summary>
    public IEnumerable<T> All<T>() where T : Node => Host.Root.Descendants().OfType<T>().Where(node => node.IsLive);

    /// <summary>
    /// The one live node of a type and, if given, a name. "Outer/Inner" is an Inner somewhere in an Outer.
    /// </summary>
    public T Find<T>(string? name = null) where T : Node => Host.FindOne<T>(name);

    public int TimesPlayed(SoundEffect sound) => Host.PlayedSounds.Count(played => played.Clip.Name == $"{sound}");

    /// <summary>Whether a widget of this name is being drawn on the screen.</summary>
    public bool IsShown(string name) => Host.Named<Widget>(name).Any(widget => widget.IsOnScreen);

    /// <summary>
    /// Clicks a widget where a player would, once it has slid into place, scrolling to it if need be. Throws if it
    /// stays hidden or covered. A button's name is its caption unless it was given another.
    /// </summary>
    public HeadlessGame Click(string name) => Do(host => host.Click(host.Aim(name)));

    public HeadlessGame Click(Widget widget) => Do(host => host.Click(host.Aim(widget)));

    public HeadlessGame Hover(string name) => Do(host => host.MovePointer(host.Aim(name)));

    /// <summary>Clicks a field and replaces its text by typing.</summary>
    public HeadlessGame Type(string fieldName, string text) =>
        Click(fieldName).Press(Key.A, KeyModifiers.Control).Press(Key.Delete).Do(host => host.Type(text));

    public HeadlessGame Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Do(host => host.PressKey(key, modifiers));

    /// <summary>Changes scene with no fade.</summary>
    public HeadlessGame Load(string scene) => Do(host => host.Scenes.Load(scene)).Step();

    public HeadlessGame Step() => Do(host => host.Step());

    public HeadlessGame Wait(float seconds) => Do(host => host.Advance(seconds));

    public HeadlessGame WaitUntil(Func<bool> condition, float timeoutSeconds = 60) =>
        Do(host => host.AdvanceUntil(condition, timeoutSeconds));

    /// <summary>Waits until a scene has loaded and the fade has cleared.</summary>
    public HeadlessGame WaitForScene(string name) =>
        WaitUntil(() => SceneName == name && !Host.Fader.IsFading && !Host.Scenes.IsLoading);

    /// <summary>Waits for something that takes real time, such as a server's reply, while the frames go on.</summary>
    public HeadlessGame WaitInRealTime(Func<bool> condition, float timeoutSeconds = 120)
    {
        Host.MakeCurrent();
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > timeoutSeconds)
            {
                throw new TimeoutException($"Still waiting after {timeoutSeconds} real seconds in \"{SceneName}\".");
            }

            Thread.Sleep(2);
            Step();
        }

        return this;
    }

    public HeadlessGame Resize(int width, int height) => Do(host => host.Resize(width, height)).Step();

    public HeadlessGame Screenshot(string path) => Do(host => host.SavePng(path));

    /// <summary>Does anything else in the middle of a chain.</summary>
    public HeadlessGame Do(Action<HeadlessHost> action)
    {
        action(Host);
        return this;
    }

    public void Dispose()
    {
        Host.Dispose();
        temporaryFolder?.Delete(recursive: true);
    }

    static Scene Stage(Node node)
    {
        if (node is Scene scene)
        {
            return scene;
        }

        var stage = new HXScene();
        stage.Add(node is Widget widget and not Canvas ? new Canvas { widget } : node);
        return stage;
    }
}
