/*
 * Caches the live visuals beside their sort keys, and the live cameras by depth, until the tree's
 * version changes or InvalidateOrder is called. DrawCameras lets the cameras render, those with
 * targets first, and Draw walks the sorted keys for one camera, passing what it can see to the
 * shared painter between Begin and End.
 */
using System.Runtime.InteropServices;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Keeps a host's visuals in drawing order, and draws those that each camera sees.</summary>
sealed class WorldRenderer(Node root, NodeTree tree) : IDisposable
{
    readonly List<Camera> cameras = [];
    readonly List<Visual> visuals = [];
    readonly List<SortKey> keys = [];
    readonly WorldPainter painter = new();
    readonly SKPaint effectPaint = new();
    /// <summary>
    /// The tree version that the lists were built from; null matches no version and so forces a
    /// rebuild.
    /// </summary>
    int? sortedVersion;

    public void InvalidateOrder() => sortedVersion = null;

    public void DrawCameras(SKCanvas screen, SKSizeI size, GRContext? gpu)
    {
        // Targets come first, because the screen may show them.
        EnsureSorted();
        for (var i = 0; i < cameras.Count; i++)
        {
            cameras[i].RenderToTarget(gpu, effectPaint);
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is null)
            {
                cameras[i].Render(screen, size, gpu, effectPaint);
            }
        }
    }

    public void Draw(Camera camera, SKCanvas canvas, SKRect area)
    {
        // An empty area or view would put a zero into the aspect ratio or the painter's scale.
        if (area.Width <= 0 || area.Height <= 0 || camera.Size <= 0)
        {
            return;
        }

        EnsureSorted();
        var view = camera.ViewAt(area.Width / area.Height);
        var mask = camera.CullingMask;
        var order = CollectionsMarshal.AsSpan(keys);
        painter.Begin(canvas, area, view, camera.Background);
        for (var i = 0; i < order.Length; i++)
        {
            if ((order[i].LayerBit & mask) == 0)
            {
                continue;
            }

            var visual = visuals[i];
            // Boxes that merely touch the view's edge do not overlap it.
            if (visual.WorldBounds.Overlaps(view) && visual.Tint.Faded(visual.WorldAlpha) is { Alpha: > 0 } color)
            {
                visual.Draw(painter, color);
            }
        }
        // Flushes the sprites still batched, then undoes the clip and transform.
        painter.End();
    }

    public void Dispose()
    {
        painter.Dispose();
        effectPaint.Dispose();
    }

    void EnsureSorted()
    {
        if (sortedVersion == tree.Version)
        {
            return;
        }

        sortedVersion = tree.Version;
        visuals.Clear();
        NodeTree.CollectLive(root, visuals);
        keys.Clear();
        foreach (var visual in visuals)
        {
            // Adding, not or-ing, keeps negative orders right: layer 1 with order -1 gives
            // 4294967295, still above anything in layer 0.
            var rank = ((long)visual.SortingLayer << 32) + visual.SortingOrder;
            keys.Add(new SortKey(rank, keys.Count, 1u << visual.Layer));
        }
        // Reorders the visuals along with their keys, since Draw uses one index for both lists.
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(visuals));

        var live = new List<Camera>();
        NodeTree.CollectLive(root, live);
        cameras.Clear();
        // OrderBy is stable, so cameras of equal depth keep their collected order.
        cameras.AddRange(live.OrderBy(camera => camera.Depth));
    }

    /// <summary>Carries the render layer, so that a camera skips other layers without touching their nodes.</summary>
    readonly record struct SortKey(long Rank, int TreeOrder, uint LayerBit) : IComparable<SortKey>
    {
        /// <summary>
        /// The span sort is unstable, so the tree order settles equal ranks.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Rank == other.Rank ? TreeOrder - other.TreeOrder : Rank < other.Rank ? -1 : 1;
    }
}
