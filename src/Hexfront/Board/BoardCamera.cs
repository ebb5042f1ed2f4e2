namespace Hexfront.Board;

/// <summary>The main camera of a scene that shows a map, with the stars behind the map.</summary>
public sealed class BoardCamera : Camera
{
    /// <summary>At this size a tile is 90 pixels on a 1080p screen.</summary>
    public const float UsualSize = 6;

    public BoardCamera() : base("MainCamera")
    {
        Size = UsualSize;
        CullingMask = VisibleLayers;
        Add(new Firmament { Layer = RenderLayers.Stars });
        Glitch = Add(new FastGlitch(this)
        {
            Active = false,
            ChromaticGlitch = 0.6f,
            FrameGlitch = 0.25f,
            PixelGlitch = 0.5f,
        });
        MakeMain();
    }

    /// <summary>All but what is seen only in the sea's surface.</summary>
    public static uint VisibleLayers => ~MaskOf(RenderLayers.Water, RenderLayers.Reflection);

    /// <summary>Off until it is made active.</summary>
    public FastGlitch Glitch { get; }
}
