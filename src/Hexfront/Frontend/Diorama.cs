using System.Numerics;
using Hexfront.Board;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>A little scene on a floating island, whose middle is (0, 0). Build it from back to front.</summary>
public sealed class Diorama : Tableau
{
    const string Atlas = "online";

    /// <summary>How far a piece's feet lie below its pivot.</summary>
    const float FootDrop = 40;

    readonly HXTileSetType land;

    /// <param name="frame">The part of the scene that fills the widget.</param>
    /// <param name="land">What the island and its plants are made of.</param>
    /// <param name="glows">Whether a halo lifts the island off the night sky.</param>
    public Diorama(SKRect frame, HXTileSetType land, bool glows = false) : base(frame)
    {
        this.land = land;
        if (glows)
        {
            Prop("Halo", 0, -70, scale: 4);
        }

        Prop($"Island_{land}", 0, 0);
    }

    public Diorama Prop(string sprite, float x, float y, float scale = 1, float degrees = 0) =>
        Place(Host.Art.Atlas(Atlas)[sprite], x, y, scale, degrees);

    /// <summary>Adds a prop that moves by itself.</summary>
    public Diorama Moving(string rig, float x, float y, float scale = 1) =>
        this.With(_ => Actor($"{Atlas}/{rig}", skin: null, new(x, y), scale));

    /// <summary>Adds a sprite of the menus.</summary>
    public Diorama Ornament(string sprite, float x, float y, float scale = 1, float degrees = 0) =>
        Place(Host.Art.Atlas(StarBackground.Atlas)[sprite], x, y, scale, degrees);

    /// <summary>Adds a tree or a mountain of the island's land.</summary>
    public Diorama Scenery(string sprite, float x, float y, float scale = 1) =>
        Place(Host.Art.Atlas("terrain", $"{land}")[sprite], x, y, scale, degrees: 0);

    /// <summary>Stands a unit on a spot, facing the middle.</summary>
    public Diorama Unit(HXUnitType type, HXPlayerColor army, float x, float y, float scale = 1) => this.With(_ => Actor(
        PieceArt.RigOf(type),
        PieceArt.SkinOf(army),
        new(x, y - FootDrop * scale),
        scale,
        facesLeft: x > 0,
        flourish: PieceArt.ClipOf(HXUnitAnimationState.Build)));

    public Diorama Structure(HXStructureType type, HXPlayerColor army, float x, float y, float scale = 1) =>
        this.With(_ => Actor(PieceArt.RigOf(type), PieceArt.SkinOf(type, army), new(x, y - FootDrop * scale), scale));

    Diorama Place(Sprite sprite, float x, float y, float scale, float degrees) =>
        this.With(_ => Prop(sprite, new Vector2(x, y), scale, degrees));
}
