using System.Runtime.InteropServices;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using BlendMode = Engine.Rendering.BlendMode;
using Color = Microsoft.Xna.Framework.Color;
using EngineTexture = Engine.Graphics.Texture2D;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Engine.MonoGame;

/// <summary>
/// Draws an engine <see cref="DrawList"/>: the frame's vertices go to the GPU in one upload into a
/// dynamic vertex buffer, then one indexed draw per batch over a shared quad index buffer;
/// textures are uploaded lazily by id and version (premultiplied on upload, like the vertex
/// colours); scissor for clips and the stencil for inverted shape masks. Render states are set
/// only when they change from the batch before. Quads hidden under a later opaque full-screen
/// quad are not drawn (see <see cref="DrawList.FindScreenCover"/>).
/// </summary>
internal sealed class QuadRenderer : IDisposable
{
    private static readonly DepthStencilState s_writeShape = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1,
    };

    private static readonly DepthStencilState s_outsideShape = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.NotEqual,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1,
    };

    private static readonly BlendState s_noColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    private static readonly RasterizerState s_scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly RasterizerState s_plain = new() { CullMode = CullMode.None };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly AlphaTestEffect _shapeEffect;
    // Dropped textures are looked for about once a second: often enough to keep memory flat, rarely enough to cost nothing.
    private const int SweepInterval = 60;

    private readonly GpuTextureCache<GpuTexture> _textures = new();
    private int _drawsSinceSweep;
    // 16-bit indices reach 65,536 vertices: longer runs are drawn in chunks from a base vertex.
    private const int MaxQuadsPerDraw = 16384;

    private readonly IndexBuffer _indices;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private DynamicVertexBuffer? _vertexBuffer;
    private byte[] _upload = Array.Empty<byte>();

    public QuadRenderer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _shapeEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 127 };
        _indices = BuildIndices(device);
    }

    /// <summary>Textures uploaded to the GPU so far (a steady frame uploads none).</summary>
    public int UploadCount { get; private set; }

    /// <summary>Pixels blended by the last <see cref="Draw"/>, for the window's statistics.</summary>
    public double LastBlendedPixels { get; private set; }

    /// <summary>Draws <paramref name="list"/> from quad <paramref name="firstQuad"/> on (the quads before it are hidden).</summary>
    public void Draw(DrawList list, int width, int height, int firstQuad = 0)
    {
        LastBlendedPixels = list.BlendedPixels(firstQuad);
        if (++_drawsSinceSweep >= SweepInterval)
        {
            _drawsSinceSweep = 0;
            _textures.Sweep();
        }

        var projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        _effect.Projection = projection;
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _shapeEffect.Projection = projection;
        _shapeEffect.View = Matrix.Identity;
        _shapeEffect.World = Matrix.Identity;

        var quadCount = list.QuadCount;
        if (quadCount == 0)
        {
            return;
        }

        if (_vertices.Length < quadCount * 4)
        {
            _vertices = new VertexPositionColorTexture[Math.Max(quadCount * 4, _vertices.Length * 2)];
        }

        // Same layout (position, packed colour, uv): one block copy, then one upload.
        MemoryMarshal.Cast<DrawVertex, VertexPositionColorTexture>(list.Vertices.AsSpan(0, quadCount * 4)).CopyTo(_vertices);
        if (_vertexBuffer is null || _vertexBuffer.VertexCount < _vertices.Length)
        {
            _vertexBuffer?.Dispose();
            _vertexBuffer = new DynamicVertexBuffer(_device, VertexPositionColorTexture.VertexDeclaration, _vertices.Length, BufferUsage.WriteOnly);
        }

        _vertexBuffer.SetData(_vertices, 0, quadCount * 4, SetDataOptions.Discard);
        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _indices;

        Effect? appliedEffect = null;
        GpuTexture? appliedTexture = null;
        for (var i = 0; i < list.BatchCount; i++)
        {
            ref var batch = ref list.Batches[i];
            if (batch.Stencil == StencilMode.Clear)
            {
                _device.Clear(ClearOptions.Stencil, Color.Transparent, 0, 0);
                continue;
            }

            var skipped = Math.Max(0, firstQuad - batch.FirstQuad);
            if (batch.QuadCount <= skipped)
            {
                continue;
            }

            var texture = Upload(batch.Texture);
            var sampler = batch.Repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp;
            if (_device.SamplerStates[0] != sampler)
            {
                _device.SamplerStates[0] = sampler;
            }

            if (batch.HasClip)
            {
                _device.RasterizerState = s_scissor;
                _device.ScissorRectangle = ScissorOf(batch.Clip, width, height);
            }
            else if (_device.RasterizerState != s_plain)
            {
                _device.RasterizerState = s_plain;
            }

            Effect effect;
            DepthStencilState depthStencil;
            BlendState blend;
            switch (batch.Stencil)
            {
                case StencilMode.WriteShape:
                    depthStencil = s_writeShape;
                    blend = s_noColour;
                    effect = _shapeEffect;
                    break;
                case StencilMode.OutsideShape:
                    depthStencil = s_outsideShape;
                    blend = batch.Blend == BlendMode.Additive ? BlendState.Additive : BlendState.AlphaBlend;
                    effect = _effect;
                    break;
                default:
                    depthStencil = DepthStencilState.None;
                    blend = batch.Blend == BlendMode.Additive ? BlendState.Additive : BlendState.AlphaBlend;
                    effect = _effect;
                    break;
            }

            if (_device.DepthStencilState != depthStencil)
            {
                _device.DepthStencilState = depthStencil;
            }

            if (_device.BlendState != blend)
            {
                _device.BlendState = blend;
            }

            if (effect != appliedEffect || texture != appliedTexture)
            {
                if (effect == _shapeEffect)
                {
                    _shapeEffect.Texture = texture;
                }
                else
                {
                    _effect.Texture = texture;
                }

                // Both effects have one pass.
                effect.CurrentTechnique.Passes[0].Apply();
                appliedEffect = effect;
                appliedTexture = texture;
            }

            for (var first = skipped; first < batch.QuadCount; first += MaxQuadsPerDraw)
            {
                var count = Math.Min(MaxQuadsPerDraw, batch.QuadCount - first);
                _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, (batch.FirstQuad + first) * 4, 0, count * 2);
            }
        }
    }

    public void Dispose()
    {
        _textures.Clear();
        _vertexBuffer?.Dispose();
        _indices.Dispose();
        _effect.Dispose();
        _shapeEffect.Dispose();
    }

    private static Rectangle ScissorOf(Engine.Graphics.RectangleF clip, int width, int height)
    {
        // Clips are y up; the scissor is y down from the top of the target.
        var x0 = Math.Clamp((int)MathF.Floor(clip.XMin), 0, width);
        var x1 = Math.Clamp((int)MathF.Ceiling(clip.XMax), 0, width);
        var top = Math.Clamp((int)MathF.Floor(height - clip.YMax), 0, height);
        var bottom = Math.Clamp((int)MathF.Ceiling(height - clip.YMin), 0, height);
        return new Rectangle(x0, top, x1 - x0, bottom - top);
    }

    private GpuTexture Upload(EngineTexture source)
    {
        if (_textures.TryGet(source, out var cached, out var version) && version == source.Version)
        {
            return cached!;
        }

        var texture = cached;
        if (texture is null || texture.Width != source.Width || texture.Height != source.Height)
        {
            texture = new GpuTexture(_device, source.Width, source.Height, false, SurfaceFormat.Color);
        }

        // The engine keeps straight alpha; the GPU copy is premultiplied, matching the vertex colours and the blend state.
        var pixels = source.Pixels;
        if (_upload.Length < pixels.Length)
        {
            _upload = new byte[pixels.Length];
        }

        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            _upload[i] = (byte)((pixels[i] * a + 127) / 255);
            _upload[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            _upload[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            _upload[i + 3] = a;
        }

        texture.SetData(_upload, 0, pixels.Length);
        UploadCount++;
        _textures.Set(source, texture);
        return texture;
    }

    private static IndexBuffer BuildIndices(GraphicsDevice device)
    {
        var indices = new short[MaxQuadsPerDraw * 6];
        for (var q = 0; q < MaxQuadsPerDraw; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }

        var buffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        buffer.SetData(indices);
        return buffer;
    }
}
