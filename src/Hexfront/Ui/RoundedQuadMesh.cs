using System.Numerics;

namespace Hexfront.Ui;

/// <summary>A rounded rectangle whose corners stay round, and the same size, however the node is stretched.</summary>
public sealed class RoundedQuadMesh : MeshNode
{
    /// <summary>The rounding that every corner gets, as a share of the node's height.</summary>
    const float EdgeRounding = 0.297f;

    object? built;

    /// <summary>The rounding added to each corner; worked out anew at every build from the node's height.</summary>
    public float RoundEdges { get; private set; } = 0.5f;

    public float RoundTopLeft { get; set; }

    public float RoundTopRight { get; set; }

    public float RoundBottomLeft { get; set; }

    public float RoundBottomRight { get; set; }

    /// <summary>
    /// Corner radii as shares of the unit square that the mesh then spans; otherwise they are in the units of
    /// <see cref="Rect"/>, which the mesh spans.
    /// </summary>
    public bool UsePercentage { get; set; } = true;

    public WorldRect Rect { get; set; } = new(new Vector2(-0.5f), new Vector2(0.5f));

    /// <summary>Multiplies every vertex. The node's own <see cref="WorldNode.Scale"/> is the stretch allowed for.</summary>
    public float MeshScale { get; set; } = 1;

    public int CornerVertexCount { get; set => field = Math.Max(value, 2); } = 8;

    public bool CreateUV { get; set; } = true;

    /// <summary>Mirrors the texture across the back face of a double-sided mesh.</summary>
    public bool FlipBackFaceUV { get; set; }

    /// <summary>Adds a back face: a second centre and the rim again in reverse order.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Builds the mesh again whenever a setting or the node's stretch has changed.</summary>
    public bool AutoUpdate { get; set; } = true;

    /// <summary>
    /// Builds the mesh, and returns its vertices: the centre, then the rim clockwise from the left edge (and, when
    /// double-sided, the back centre and the rim the other way round).
    /// </summary>
    public IReadOnlyList<Vector2> UpdateMesh()
    {
        var c = CornerVertexCount;
        var rim = 4 * c;
        RoundEdges = EdgeRounding / Scale.Y;
        var (tl, tr, br, bl) = (Radius(RoundTopLeft), Radius(RoundTopRight), Radius(RoundBottomRight), Radius(RoundBottomLeft));
        var k = Scale.Y / Scale.X;

        // With shares, the shape is the unit square and the radii are fitted to its aspect; otherwise it is the
        // rectangle, and radii that do not fit its sides are scaled down together.
        var (min, max, ax, ay) = (new Vector2(-0.5f), new Vector2(0.5f), 1f, 1f);
        var size = Rect.Size;
        if (UsePercentage)
        {
            (tl, tr, br, bl) = (Math.Min(tl, 1), Math.Min(tr, 1), Math.Min(br, 1), Math.Min(bl, 1));
            (ax, ay) = size.X > size.Y ? (size.Y / size.X, 1f) : (1f, size.X / size.Y);
        }
        else
        {
            (min, max) = (Rect.Min, Rect.Max);
            float[] fits = [1, size.X / (tl + tr), size.X / (bl + br), size.Y / (tl + bl), size.Y / (tr + br)];
            var fit = fits.Where(float.IsFinite).Min();
            (tl, tr, br, bl) = (tl * fit, tr * fit, br * fit, bl * fit);
        }

        List<Vector2> vertices = [Rect.Center * MeshScale];
        List<Vector2> uvs = [new(0.5f)];
        for (var corner = 0; corner < 4; corner++)
        {
            for (var i = 0; i < c; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 2 / (c - 1));
                var (u, v) = (1 - cos, 1 - sin);
                var (position, uv) = corner switch
                {
                    0 => (new Vector2(min.X + k * ax * tl * u, max.Y - ay * tl * v), new Vector2(ax * tl * u, 2 - ay * tl * v)),
                    1 => (new Vector2(max.X - k * ax * tr * v, max.Y - ay * tr * u), new Vector2(2 - ax * tr * v, 2 - ay * tr * u)),
                    2 => (new Vector2(max.X - k * ax * br * u, min.Y + ay * br * v), new Vector2(2 - ax * br * u, ay * br * v)),
                    _ => (new Vector2(min.X + k * ax * bl * v, min.Y + ay * bl * u), new Vector2(ax * bl * v, ay * bl * u)),
                };
                vertices.Add(position * MeshScale);
                uvs.Add(UsePercentage ? uv / 2 : (position - min) / (max - min));
            }
        }

        List<int> triangles = [.. Enumerable.Range(1, rim).SelectMany(j => (int[])[0, j, j % rim + 1])];
        if (DoubleSided)
        {
            vertices.Add(vertices[0]);
            uvs.Add(uvs[0]);
            for (var j = rim; j >= 1; j--)
            {
                vertices.Add(vertices[j]);
                uvs.Add(FlipBackFaceUV ? uvs[j] with { X = 1 - uvs[j].X } : uvs[j]);
            }

            var back = rim + 1;
            triangles.AddRange(Enumerable.Range(1, rim).SelectMany(j => (int[])[back, back + j, back + j % rim + 1]));
        }

        // The engine draws flat meshes, so the faces need no normals.
        SetMesh(vertices, triangles, CreateUV ? uvs : null);
        built = Settings;
        return vertices;
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (AutoUpdate && !Equals(built, Settings) && Scale is { X: not 0, Y: not 0 })
        {
            UpdateMesh();
        }
    }

    float Radius(float corner) => Math.Max(corner + RoundEdges, 0);

    object Settings => (Scale, (RoundTopLeft, RoundTopRight, RoundBottomLeft, RoundBottomRight),
        (UsePercentage, Rect, MeshScale, CornerVertexCount, CreateUV, FlipBackFaceUV, DoubleSided));
}
