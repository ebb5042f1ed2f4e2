/*
 * Declares the command-line options, checks their values while parsing, and starts the game from
 * them. The constructor registers the options and names Play as the action. Play settles the
 * online settings first, then splits the values between HostOptions for the window and AppOptions
 * for the game, and installs the game once the window host exists.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Hexfront.Backend.Contract;
using Hexfront.Online.Service;
using SkiaSharp;

namespace Hexfront.App.Startup;

/// <summary>The game's command line, which opens the window.</summary>
sealed class GameCommand : RootCommand
{
    const int IconSide = 256;
    const int LongestWindowSide = 16384;

    readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "Where maps, saved games and settings are kept.",
        DefaultValueFactory = _ => HostOptions.UsualDataFolder(HexfrontApp.Title),
    };

    readonly Option<SKSizeI?> size = new("--size")
    {
        Description = "The window's size.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    readonly Option<Uri?> server = new("--server")
    {
        Description = "The server for online play.",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    readonly Option<string> scene = new("--scene") { Description = "For developers: opens this scene first." };
    readonly Option<string> map = new("--map") { Description = "For developers: the id of that scene's map." };
    readonly Option<bool> mobile = new("--mobile") { Description = "For developers: behaves as on a phone." };
    readonly Option<bool> debugPanel = new("--debug-panel") { Description = "For developers: shows a live readout." };

    public GameCommand() : base("Hexfront, a turn-based tactics game.")
    {
        // An unknown scene is refused while parsing, so SceneTable.Open finds an entry for
        // whatever name comes from here.
        scene.AcceptOnlyFromAmong([.. SceneTable.Names]);
        // An option that is declared but not in this list is not recognised on the command line.
        foreach (var option in (Option[])[dataFolder, size, server, scene, map, mobile, debugPanel])
        {
            Add(option);
        }

        SetAction(Play);
    }

    static SKSizeI? ParseSize(ArgumentResult argument)
    {
        // Zero stands for text that is no number or a side above the limit. A negative side passes
        // through here and fails the pattern below, which wants two positive numbers: "20000x720"
        // becomes [0, 720] and is refused, as are "1280" and "1x2x3".
        static int Side(string text) => int.TryParse(text, out var side) && side <= LongestWindowSide ? side : 0;

        if (argument.Tokens[0].Value.Split('x', 'X').Select(Side).ToArray() is [> 0 and var width, > 0 and var height])
        {
            return new SKSizeI(width, height);
        }

        argument.AddError("A size is written like 1280x720.");
        return null;
    }

    /// <summary>
    /// Only an absolute address that Wire.IsSecure accepts gets through; otherwise the added error
    /// makes the parse fail, and the null is not used.
    /// </summary>
    static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url) && Wire.IsSecure(url))
        {
            return url;
        }

        argument.AddError("A server's address starts with https://, or with http:// on this machine.");
        return null;
    }

    static IEnumerable<Wait> SetIconWhenBaked(WindowHost host)
    {
        var art = SpriteAtlasManager.Instance;
        // Waiting here keeps the read of LogoSprites from holding up a frame while the logo is
        // still being baked.
        yield return Wait.For(art.LogoBaked);

        var sprite = art.LogoSprites["WindowIcon"];
        using var icon = Pictures.Draw(new SKSizeI(IconSide, IconSide), canvas =>
            canvas.DrawImage(sprite.Page, sprite.Source, SKRect.Create(IconSide, IconSide), Sprite.Sampling));
        host.SetIcon(icon);
    }

    int Play(ParseResult arguments)
    {
        // Bad online settings end the program with exit code 1 before a window is opened.
        if (!OnlineSettings.TryLoad(arguments.GetValue(server), out var online, out var problem))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        var window = new HostOptions
        {
            Title = HexfrontApp.Title,
            Size = arguments.GetValue(size),
            DataFolder = arguments.GetValue(dataFolder),
        };
        var options = new AppOptions
        {
            Scene = arguments.GetValue(scene),
            MapId = arguments.GetValue(map),
            Online = online,
            SimulateMobilePlatform = arguments.GetValue(mobile),
            EnableDebugPanel = arguments.GetValue(debugPanel),
            LoadsAhead = true,
        };

        // The icon's coroutine has to start after Install, which provides the SpriteAtlasManager
        // that it asks for.
        return WindowHost.Run(window, host =>
        {
            HexfrontApp.Install(host, options);
            host.Persistent.Run(SetIconWhenBaked(host));
        });
    }
}
