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
}
