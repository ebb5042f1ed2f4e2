using Hexfront.App;
using Hexfront.Board;
using Hexfront.Editor.Brushes;
using Hexfront.Editor.Documents;
using Hexfront.Editor.Menus;
using Hexfront.Editor.Strokes;
using Hexfront.Model.Records;
using Hexfront.Online.Service;

namespace Hexfront.Editor;

/// <summary>
/// The map editor. It knows which map is open, and hands the rest to the easel, the archive, the publisher and the
/// menus. There is no undo: a stroke changes the map at once, and only saving stores it.
/// </summary>
public sealed class MapEditorScene : HXScene, ITouchReceiver
{
    readonly MapArchive archive = new(Storage, App);
    readonly MapPublisher publisher;
    readonly Node world;
    readonly EditorCamera camera;
    readonly Easel easel;
    readonly EditorHud hud;
    readonly SettingsMenu settings;
    HXMap? awaited;

    public MapEditorScene()
    {
        // A reply may come after this scene has ended, or during another visit to the editor.
        publisher = new MapPublisher(archive, () => (Host.Scenes.Current as MapEditorScene)?.Document);
        world = Add(new Node("World"));
        camera = world.Add(new EditorCamera(world.Add(new BoardCamera())));
        easel = world.Add(new Easel(Brush));
        hud = Add(new EditorHud(Brush, OpenSettings));
        settings = Add(new SettingsMenu(this));
        publisher.Published.Listen(this, OnPublished);
        App.OnResolutionChange.Listen(this, SetupMap);
        archive.Prepare();
        ShowSettingsMenu(true);
    }

    /// <summary>The open map. Whatever acts on it does nothing while there is none.</summary>
    public MapDocument? Document { get; private set; }

    public HXMap? CurrentMap => Document?.Record;
    public HXTileMap? TileMap => Document?.TileMap;
    public HXTileMapView? TileMapView => easel.TileMapView;
    public EditorBrush Brush { get; } = new();
    public bool IsPublishing => Document is { } document && publisher.IsPublishing(document);

    /// <summary>Whether a map that the player has asked for is on its way from the server.</summary>
    public bool IsDownloading => awaited is not null;

    public void ReceiveTouchInput(HXTouch touch)
    {
        camera.Receive(touch);
        easel.Receive(touch);
    }

    public void OpenSettings()
    {
        if (Document is not { } document)
        {
            return;
        }

        document.LinkMapWithTileMap();
        Screenshot.TakeScreenshot(document);
        ShowSettingsMenu(true);
        settings.ShowDocument(document);
    }

    /// <summary>Returns to painting.</summary>
    public void ExitSettings()
    {
        if (Document is not { } document)
        {
            return;
        }

        awaited = null;
        Audio.PlaySoundEffect(SoundEffect.UI_BACK);
        hud.ShowMap(document.Record);
        ShowSettingsMenu(false);
    }

    public void CreateNewMap(string name, HXTileCoordinate size, HXTileSetType tileSet)
    {
        if (!MapLimits.ValidMapName(name))
        {
            App.ShowAlert("Map name over 2 characters required.");
        }
        else if (AcceptsSize(size))
        {
            Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
            Open(archive.Create(name, size, tileSet, Online.PlayerName));
        }
    }

    /// <summary>Opens a stored or a published map. If that fails, the open one stays.</summary>
    public void LoadMap(HXMap record)
    {
        if (record.MapCategory == MapCategory.Community)
        {
            Download(record);
        }
        else if (archive.Load(record) is { } document)
        {
            Open(document);
        }
    }

    public void SaveMap()
    {
        if (Document is not { } document || !archive.Save(document, updateMinimap: true))
        {
            return;
        }

        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        ExitSettings();
        hud.Announce("SAVED");
    }

    public void ResizeMap(HXTileCoordinate size)
    {
        if (Document is not { } document || !AcceptsSize(size) || !archive.MaySave(document))
        {
            return;
        }

        document.Resize(size);
        Show(document);
        SaveMap();
    }

    public void PublishMap()
    {
        if (Document is { } document)
        {
            publisher.PublishMap(document);
        }
    }

    /// <summary>Not while the map is on its way to the server, where it would arrive after its deletion.</summary>
    public void DeleteMap()
    {
        if (Document is not { } document || IsPublishing)
        {
            return;
        }

        App.ShowAlert($"Delete {document.Record.Name}?").AddPrimaryButtonListener(() => DeleteMapConfirmed(document));
    }

    static bool AcceptsSize(HXTileCoordinate size)
    {
        var isValid = MapLimits.IsMapSizeValid(size);
        if (!isValid)
        {
            App.ShowAlert($"Dimensions must be between {MapLimits.ShortestSide} and {MapLimits.LongestSide} tiles.");
        }

        return isValid;
    }

    // The reply counts only while the player still waits for it: it must not replace a map that is being painted.
    void Download(HXMap record)
    {
        awaited = record;
        Online.LoadMap(
            record.TileMapId ?? "",
            tileMap => Finish(() => Open(archive.Assemble(record, tileMap))),
            _ => Finish(() => App.ShowAlert("The map could not be downloaded.")),
            owner: this);

        void Finish(Action outcome)
        {
            if (!ReferenceEquals(awaited, record))
            {
                return;
            }

            awaited = null;
            outcome();
        }
    }

    void Open(MapDocument document)
    {
        Show(document);
        ExitSettings();
    }

    void Show(MapDocument? document)
    {
        Document = document;
        easel.Show(document?.TileMap);
        SetupMap();
    }

    void SetupMap()
    {
        if (TileMapView is { } view)
        {
            camera.Frame(view.Bounds, hud.Stage);
        }
    }

    // The hidden palette keeps its layout, by which a map is framed before it is shown.
    void ShowSettingsMenu(bool show)
    {
        if (show != settings.Active)
        {
            Add(new Curtain());
        }

        (settings.Active, world.Active, hud.Opacity) = (show, !show, show ? 0 : 1);
    }

    void DeleteMapConfirmed(MapDocument document)
    {
        if (!archive.Delete(document))
        {
            return;
        }

        // The map stays open behind the intro, so that the player may still go on with it and save it again.
        if (document.IsPublished)
        {
            publisher.Withdraw(document);
        }

        ShowSettingsMenu(true);
        settings.ShowAfterDeletion();
    }

    void OnPublished(MapDocument document)
    {
        if (document == Document)
        {
            ExitSettings();
        }

        hud.Announce($"PUBLISHED V.{document.Record.PublishedVersion}");
    }
}
