using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Platform;

/// <summary>How a host starts.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "";

    /// <summary>Left out, a window fits the desktop and a headless picture is 1080p.</summary>
    public SKSizeI? Size { get; init; }

    /// <summary>Where the game keeps its files. Without one, the settings live in memory only.</summary>
    public string? DataFolder { get; init; }

    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>A library that several hosts share. Left out, the host bakes its own from its assets.</summary>
    public ArtLibrary? Art { get; init; }

    /// <summary>Left out, a window takes a fresh seed and a headless host always the same one.</summary>
    public int? Seed { get; init; }

    /// <summary>The place where this system keeps an application's data for the current user.</summary>
    public static string UsualDataFolder(string application) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        application);
}
