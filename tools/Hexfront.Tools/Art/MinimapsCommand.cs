using System.CommandLine;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Model.Maps;

namespace Hexfront.Tools.Art;

/// <summary><c>minimaps</c>: renders the pictures of the official maps that the server ships.</summary>
sealed class MinimapsCommand : Command
{
    /// <summary>They are shown as thumbnails only, so they can be smaller than a player's published picture.</summary>
    const int Side = 320;

    readonly Option<string> folder = new("--folder") { DefaultValueFactory = _ => "src/Hexfront.Server/minimaps" };

    public MinimapsCommand() : base("minimaps", "Renders the server's pictures of the official maps.")
    {
        Add(folder);
        SetAction(arguments => Render(Directory.CreateDirectory(arguments.GetRequiredValue(folder))));
    }

    static void Render(DirectoryInfo folder)
    {
        var art = new ArtLibrary(new HostOptions().AssetFolder);
        foreach (var id in BuiltInMaps.Official.Ids)
        {
            using var picture = Minimap.Render(art, BuiltInMaps.Official.Load(id), Side);
            picture.SavePng(Path.Combine(folder.FullName, $"Minimap_{id}.png"));
        }

        var files = folder.GetFiles("*.png");
        Figures.Print("pictures", files.Length);
        Figures.Print("kilobytes", files.Sum(file => file.Length) / 1024);
    }
}
