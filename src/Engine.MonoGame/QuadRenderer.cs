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
/// Draws an engine <see cref="DrawList"/>: one indexed draw per batch, textures uploaded lazily by
/// id and version (premultiplied on upload, like the vertex colours), scissor for clips and the
/// stencil for inverted shape masks.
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
    private readonly Dictionary<int, (GpuTexture Texture, int Version)> _textures = new();
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = Array.Empty<short>();
    private byte[] _upload = Array.Empty<byte>();

    public QuadRenderer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _shapeEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 127 };
        BuildIndices(16384);
    }

    public void Draw(DrawList list, int width, int height)
    {
        var projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        _effect.Projection = projection;
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _shapeEffect.Projection = projection;
        _shapeEffect.View = Matrix.Identity;
        _shapeEffect.World = Matrix.Identity;

        var quadCount = list.QuadCount;
        if (_vertices.Length < quadCount * 4)
        {
            _vertices = new VertexPositionColorTexture[Math.Max(quadCount * 4, _vertices.Length * 2)];
        }

        // Same layout (position, packed colour, uv): one block copy.
        MemoryMarshal.Cast<DrawVertex, VertexPositionColorTexture>(list.Vertices.AsSpan(0, quadCount * 4)).CopyTo(_vertices);

        for (var i = 0; i < list.BatchCount; i++)
        {
            ref var batch = ref list.Batches[i];
            if (batch.Stencil == StencilMode.Clear)
            {
                _device.Clear(ClearOptions.Stencil, Color.Transparent, 0, 0);
                continue;
            }

            if (batch.QuadCount == 0)
            {
                continue;
            }

            var texture = Upload(batch.Texture);
            _device.SamplerStates[0] = batch.Repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp;
            if (batch.HasClip)
            {
                _device.RasterizerState = s_scissor;
                _device.ScissorRectangle = ScissorOf(batch.Clip, width, height);
            }
            else
            {
                _device.RasterizerState = s_plain;
            }

            Effect effect;
            switch (batch.Stencil)
            {
                case StencilMode.WriteShape:
                    _device.DepthStencilState = s_writeShape;
                    _device.BlendState = s_noColour;
                    _shapeEffect.Texture = texture;
                    effect = _shapeEffect;
                    break;
                case StencilMode.OutsideShape:
                    _device.DepthStencilState = s_outsideShape;
                    _device.BlendState = batch.Blend == BlendMode.Additive ? BlendState.Additive : BlendState.AlphaBlend;
                    _effect.Texture = texture;
                    effect = _effect;
                    break;
                default:
                    _device.DepthStencilState = DepthStencilState.None;
                    _device.BlendState = batch.Blend == BlendMode.Additive ? BlendState.Additive : BlendState.AlphaBlend;
                    _effect.Texture = texture;
                    effect = _effect;
                    break;
            }

            // Indices are 16-bit: long batches go in chunks.
            const int MaxQuadsPerDraw = 16384;
            for (var first = 0; first < batch.QuadCount; first += MaxQuadsPerDraw)
            {
                var count = Math.Min(MaxQuadsPerDraw, batch.QuadCount - first);
                foreach (var pass in effect.CurrentTechnique.Passes)
                {
                    pass.Apply();
                    _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, (batch.FirstQuad + first) * 4, count * 4, _indices, 0, count * 2);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            entry.Texture.Dispose();
        }

        _textures.Clear();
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
        if (_textures.TryGetValue(source.Id, out var entry) && entry.Version == source.Version)
        {
            return entry.Texture;
        }

        var texture = entry.Texture;
        if (texture is null || texture.Width != source.Width || texture.Height != source.Height)
        {
            texture?.Dispose();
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
        _textures[source.Id] = (texture, source.Version);
        return texture;
    }

    private void BuildIndices(int quads)
    {
        _indices = new short[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            _indices[i] = v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
    }
}
