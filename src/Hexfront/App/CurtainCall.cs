using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.App;

/// <summary>The credits' illustration: all the armies, at peace on one patch of map.</summary>
sealed class CurtainCall : Tableau
{
    const float CastScale = 1.3f;

    /// <summary>From back to front, each turned towards the middle.</summary>
    static readonly (string Rig, string Skin, Vector2 Place)[] Cast =
    [
        ("units/Gunship", "Orange", new(-262, -196)),
        ("units/Jet", "Blue", new(262, -190)),
        ("structures/HQ", "Purple", new(0, -110)),
        ("units/HeavyMech", "Green", new(-176, -46)),
        ("units/Artillery", "Red", new(170, -40)),
        ("units/Ranger", "Purple", new(-262, 80)),
        ("units/HeavyInfantry", "Green", new(262, 80)),
        ("units/LightInfantry", "Red", new(-72, 72)),
        ("units/LightInfantry", "Blue", new(72, 72)),
    ];

    public CurtainCall() : base(new SKRect(-360, -290, 360, 250))
    {
        Prop(Host.Art.Atlas("frame")["Stage"], Vector2.Zero);
        foreach (var (rig, skin, place) in Cast)
        {
            Actor(rig, skin, place, CastScale, facesLeft: place.X > 0);
        }
    }
}
