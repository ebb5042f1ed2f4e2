using Hexfront.App;
using SkiaSharp;

namespace Hexfront.Testing;

/// <summary>The machine that a <see cref="HeadlessGame"/> runs on.</summary>
public sealed record HeadlessOptions
{
    public static HeadlessOptions Landscape { get; } = new();

    public static HeadlessOptions Portrait { get; } = new() { Size = new(1080, 1920) };

    public static HeadlessOptions SmallWindow { get; } = new() { Size = new(1280, 720) };

    public static HeadlessOptions Phone { get; } =
        new() { Size = new(1334, 750), App = new() { SimulateMobilePlatform = true } };

    public static HeadlessOptions UprightPhone { get; } = Phone with { Size = new(750, 1334) };

    public SKSizeI Size { get; init; } = new(1920, 1080);

    /// <summary>A data folder that outlives the game. Left out, the game gets a fresh one and deletes it.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; }

    public AppOptions App { get; init; } = new();
}
