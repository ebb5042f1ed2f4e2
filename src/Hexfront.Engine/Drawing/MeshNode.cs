using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Triangles in the node's <see cref="Visual.Tint"/>, or shaded by a material.</summary>
public class MeshNode(string? name = null) : CanvasNode(name)
{
    SKVertices? mesh;
    WorldRect bounds;

    /// <summary>Its <c>main</c> is given the texture coordinates, and only the tint's alpha applies.</summary>
    public ShaderMaterial? Material { get; set; }

    protected override WorldRect LocalBounds => bounds;

    /// <param name="triangles">Three indices into <paramref name="vertices"/> for each triangle.</param>
    public void SetMesh(IReadOnlyList<Vector2> vertices, IEnumerable<int> triangles, IEnumerable<Vector2>? uvs = null)
    {
        static SKPoint[]? Points(IEnumerable<Vector2>? points) => points?.Select(p => new SKPoint(p.X, p.Y)).ToArray();

        mesh?.Dispose();
        ushort[] indices = [.. triangles.Select(index => checked((ushort)index))];
        mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, Points(vertices), Points(uvs), null, indices);
        bounds = vertices.Aggregate(default(WorldRect), (box, vertex) => box.Including(new WorldRect(vertex, vertex)));
        InvalidateBounds();
    }

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        if (mesh is null)
        {
            return;
        }

        Material?.ApplyTo(paint);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    protected override void OnDestroy() => mesh?.Dispose();
}
