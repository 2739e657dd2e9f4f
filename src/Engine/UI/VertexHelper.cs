using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Collects the quads of a graphic's mesh. Corners go bottom-left, top-left, top-right,
/// bottom-right; a triangle is a quad whose last two corners coincide. Storage is kept between
/// rebuilds.
/// </summary>
public sealed class VertexHelper
{
    private UIVertex[] _vertices = new UIVertex[16];

    /// <summary>Number of vertices (four per quad).</summary>
    public int VertexCount { get; private set; }

    /// <summary>The vertices added so far.</summary>
    public Span<UIVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>Removes every quad.</summary>
    public void Clear() => VertexCount = 0;

    /// <summary>Adds a quad.</summary>
    public void AddQuad(in UIVertex bottomLeft, in UIVertex topLeft, in UIVertex topRight, in UIVertex bottomRight)
    {
        Reserve(4);
        _vertices[VertexCount++] = bottomLeft;
        _vertices[VertexCount++] = topLeft;
        _vertices[VertexCount++] = topRight;
        _vertices[VertexCount++] = bottomRight;
    }

    /// <summary>Adds an axis-aligned quad over <paramref name="min"/>..<paramref name="max"/> with texture coordinates <paramref name="uvMin"/>..<paramref name="uvMax"/> (uv y down).</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        AddQuad(
            new UIVertex(min, new Vector2(uvMin.X, uvMax.Y), color),
            new UIVertex(new Vector2(min.X, max.Y), uvMin, color),
            new UIVertex(max, new Vector2(uvMax.X, uvMin.Y), color),
            new UIVertex(new Vector2(max.X, min.Y), uvMax, color));
    }

    /// <summary>Adds a triangle as a quad with a repeated last corner.</summary>
    public void AddTriangle(in UIVertex a, in UIVertex b, in UIVertex c) => AddQuad(a, b, c, c);

    /// <summary>Replaces the vertices with <paramref name="vertices"/> (a multiple of four).</summary>
    public void SetVertices(ReadOnlySpan<UIVertex> vertices)
    {
        VertexCount = 0;
        Reserve(vertices.Length);
        vertices.CopyTo(_vertices);
        VertexCount = vertices.Length - vertices.Length % 4;
    }

    private void Reserve(int more)
    {
        if (VertexCount + more > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + more));
        }
    }
}
