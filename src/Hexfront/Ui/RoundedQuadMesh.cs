namespace Hexfront.Ui;

/// <summary>A unit square whose corners stay round, and the same size, however the node is stretched.</summary>
public sealed class RoundedQuadMesh : MeshNode
{
    const float EdgeRounding = 0.297f;

    (Vector2 Scale, Vector4 Corners, int Count)? built;

    /// <summary>Extra rounding, as shares of the height: top left, top right, bottom right, bottom left.</summary>
    public Vector4 Corners { get; set; }

    public int CornerVertexCount { get; set => field = Math.Max(value, 2); } = 8;

    /// <summary>
    /// Builds the mesh, and returns its vertices: the centre, then the rim clockwise from the left edge.
    /// </summary>
    public IReadOnlyList<Vector2> UpdateMesh()
    {
        List<Vector2> vertices = [Vector2.Zero];
        List<Vector2> uvs = [new(0.5f)];
        ReadOnlySpan<Vector2> sides = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];
        for (var corner = 0; corner < sides.Length; corner++)
        {
            var radius = Math.Clamp(Corners[corner] + EdgeRounding / Scale.Y, 0, 1);
            for (var i = 0; i < CornerVertexCount; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 2 / (CornerVertexCount - 1));
                var inset = radius * (Vector2.One - (corner % 2 == 0 ? new Vector2(cos, sin) : new Vector2(sin, cos)));
                vertices.Add(sides[corner] * (new Vector2(0.5f) - inset * new Vector2(Scale.Y / Scale.X, 1)));
                uvs.Add(new Vector2(0.5f) + sides[corner] * (Vector2.One - inset) * new Vector2(0.5f, -0.5f));
            }
        }

        var rim = vertices.Count - 1;
        SetMesh(vertices, Enumerable.Range(1, rim).SelectMany(j => (int[])[0, j, j % rim + 1]), uvs);
        built = (Scale, Corners, CornerVertexCount);
        return vertices;
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (built != (Scale, Corners, CornerVertexCount) && Scale is { X: not 0, Y: not 0 })
        {
            UpdateMesh();
        }
    }
}
