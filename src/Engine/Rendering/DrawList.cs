using Engine.Graphics;

namespace Engine.Rendering;

/// <summary>
/// The frame as the backend draws it: quads (four vertices each, corners bottom-left, top-left,
/// top-right, bottom-right) in back-to-front order, grouped in batches. The arrays grow when
/// needed and are reused every frame, so an unchanged scene allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4 * 1024];
    private DrawBatch[] _batches = new DrawBatch[256];

    /// <summary>Vertices; the first <see cref="QuadCount"/> × 4 are valid.</summary>
    public DrawVertex[] Vertices => _vertices;

    /// <summary>Number of quads.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Batches; the first <see cref="BatchCount"/> are valid.</summary>
    public DrawBatch[] Batches => _batches;

    /// <summary>Number of batches.</summary>
    public int BatchCount { get; private set; }

    /// <summary>Width of the screen the list was built for.</summary>
    public int ScreenWidth { get; internal set; }

    /// <summary>Height of the screen the list was built for.</summary>
    public int ScreenHeight { get; internal set; }

    /// <summary>The colour the frame is cleared to.</summary>
    public Color ClearColor { get; internal set; } = Color.Black;

    /// <summary>The frame number the list was built in.</summary>
    public long Frame { get; internal set; }

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear()
    {
        QuadCount = 0;
        BatchCount = 0;
    }

    /// <summary>Reserves one quad in the current state and returns the index of its first vertex.</summary>
    public int AddQuad(Texture2D texture, in DrawState state)
    {
        ref var batch = ref CurrentBatch(texture, state);
        batch.QuadCount++;
        if ((QuadCount + 1) * 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        return QuadCount++ * 4;
    }

    /// <summary>Adds a batch without quads that clears the stencil.</summary>
    public void AddStencilClear()
    {
        ref var batch = ref NewBatch();
        batch = new DrawBatch { Texture = Texture2D.White, FirstQuad = QuadCount, Stencil = StencilMode.Clear };
    }

    private ref DrawBatch CurrentBatch(Texture2D texture, in DrawState state)
    {
        if (BatchCount > 0)
        {
            ref var last = ref _batches[BatchCount - 1];
            if (last.Texture == texture && last.Stencil == state.Stencil && last.Blend == state.Blend && last.HasClip == state.HasClip
                && (!state.HasClip || last.Clip == state.Clip) && last.Stencil != StencilMode.Clear && last.Repeat == texture.Repeat)
            {
                return ref last;
            }
        }

        ref var batch = ref NewBatch();
        batch = new DrawBatch
        {
            Texture = texture,
            FirstQuad = QuadCount,
            HasClip = state.HasClip,
            Clip = state.Clip,
            Stencil = state.Stencil,
            Blend = state.Blend,
            Repeat = texture.Repeat,
        };
        return ref batch;
    }

    private ref DrawBatch NewBatch()
    {
        if (BatchCount == _batches.Length)
        {
            Array.Resize(ref _batches, _batches.Length * 2);
        }

        return ref _batches[BatchCount++];
    }

    /// <summary>
    /// The last quad that covers the whole screen with an opaque picture drawn plainly (alpha
    /// blend, no clip, no stencil), or -1 when there is none or stencil work comes before it.
    /// Neither the clear colour nor anything before it can be seen, so the backend may skip them.
    /// </summary>
    public int FindScreenCover()
    {
        for (var b = BatchCount - 1; b >= 0; b--)
        {
            ref readonly var batch = ref _batches[b];
            if (batch.QuadCount == 0 || batch.HasClip || batch.Stencil != StencilMode.None || batch.Blend != BlendMode.Alpha || !batch.Texture.IsOpaque)
            {
                continue;
            }

            for (var q = batch.FirstQuad + batch.QuadCount - 1; q >= batch.FirstQuad; q--)
            {
                if (CoversScreen(q))
                {
                    return NoStencilBefore(b) ? q : -1;
                }
            }
        }

        return -1;
    }

    /// <summary>
    /// Pixels the backend blends drawing from quad <paramref name="firstQuad"/> on: each quad's
    /// bounds within the screen and its clip, summed (stencil-only shapes write no colour).
    /// </summary>
    public double BlendedPixels(int firstQuad = 0)
    {
        var total = 0.0;
        for (var b = 0; b < BatchCount; b++)
        {
            ref readonly var batch = ref _batches[b];
            if (batch.Stencil is StencilMode.Clear or StencilMode.WriteShape)
            {
                continue;
            }

            var xMin = 0f;
            var yMin = 0f;
            var xMax = (float)ScreenWidth;
            var yMax = (float)ScreenHeight;
            if (batch.HasClip)
            {
                xMin = Math.Max(xMin, batch.Clip.XMin);
                yMin = Math.Max(yMin, batch.Clip.YMin);
                xMax = Math.Min(xMax, batch.Clip.XMax);
                yMax = Math.Min(yMax, batch.Clip.YMax);
            }

            var end = batch.FirstQuad + batch.QuadCount;
            for (var q = Math.Max(firstQuad, batch.FirstQuad); q < end; q++)
            {
                var (qxMin, qyMin, qxMax, qyMax) = Bounds(q);
                var w = Math.Min(qxMax, xMax) - Math.Max(qxMin, xMin);
                var h = Math.Min(qyMax, yMax) - Math.Max(qyMin, yMin);
                if (w > 0 && h > 0)
                {
                    total += (double)w * h;
                }
            }
        }

        return total;
    }

    private bool CoversScreen(int quad)
    {
        var v = quad * 4;
        ref readonly var bottomLeft = ref _vertices[v];
        ref readonly var topLeft = ref _vertices[v + 1];
        ref readonly var topRight = ref _vertices[v + 2];
        ref readonly var bottomRight = ref _vertices[v + 3];

        // An upright rectangle (mirrored or not), opaque at every corner.
        var upright = bottomLeft.Position.X == topLeft.Position.X && topRight.Position.X == bottomRight.Position.X
            && bottomLeft.Position.Y == bottomRight.Position.Y && topLeft.Position.Y == topRight.Position.Y;
        if (!upright)
        {
            return false;
        }

        // Every pixel centre inside: edges may sit a rounding error off the screen's.
        const float Slack = 0.25f;
        var (xMin, yMin, xMax, yMax) = Bounds(quad);
        return xMin <= Slack && yMin <= Slack && xMax >= ScreenWidth - Slack && yMax >= ScreenHeight - Slack
            && (bottomLeft.Color >> 24) == 255 && (topLeft.Color >> 24) == 255 && (topRight.Color >> 24) == 255 && (bottomRight.Color >> 24) == 255;
    }

    private (float XMin, float YMin, float XMax, float YMax) Bounds(int quad)
    {
        var v = quad * 4;
        var a = _vertices[v].Position;
        var b = _vertices[v + 1].Position;
        var c = _vertices[v + 2].Position;
        var d = _vertices[v + 3].Position;
        return (Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)),
            Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)), Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)));
    }

    private bool NoStencilBefore(int batch)
    {
        for (var b = 0; b < batch; b++)
        {
            if (_batches[b].Stencil != StencilMode.None)
            {
                return false;
            }
        }

        return true;
    }
}
