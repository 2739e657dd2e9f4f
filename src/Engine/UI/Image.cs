using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite over its rectangle: stretched, nine-sliced or filled. Without a sprite it draws
/// nothing but can still catch raycasts (an invisible shield).
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private bool _fillCenter = true;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
            {
                return;
            }

            _sprite = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    /// <summary>How a filled image reveals its sprite.</summary>
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>Where a fill starts: see <see cref="Engine.UI.FillMethod"/>.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>Fraction shown, 0..1 (clamped when drawn).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, value);
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Whether a simple or filled image keeps the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    /// <inheritdoc />
    public override Texture2D MainTexture => _sprite?.Texture ?? Texture2D.White;

    /// <summary>Sets the rectangle to the sprite's size in pixels.</summary>
    public override void SetNativeSize()
    {
        if (_sprite is null)
        {
            return;
        }

        var size = _sprite.Size / _sprite.PixelsPerUnit;
        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(0, size.X);
        rect.SetSizeWithCurrentAnchors(1, size.Y);
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        var sprite = _sprite;
        if (sprite is null)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var min = new Vector2(rect.XMin, rect.YMin);
        var max = new Vector2(rect.XMax, rect.YMax);
        var (uvMin, uvMax) = SpriteUv(sprite);
        var offset = Material?.MainTextureOffset ?? Vector2.Zero;
        if (offset != Vector2.Zero)
        {
            uvMin += new Vector2(offset.X, -offset.Y);
            uvMax += new Vector2(offset.X, -offset.Y);
        }

        if (_type == ImageType.Sliced && sprite.HasBorder)
        {
            AddSliced(mesh, sprite, min, max, uvMin, uvMax);
            return;
        }

        if (_preserveAspect)
        {
            FitAspect(sprite, ref min, ref max);
        }

        if (_type != ImageType.Filled)
        {
            mesh.AddRect(min, max, uvMin, uvMax, Color);
            return;
        }

        var amount = Math.Clamp(_fillAmount, 0f, 1f);
        if (amount <= 0)
        {
            return;
        }

        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                AddLinearFill(mesh, min, max, uvMin, uvMax, amount);
                break;
            case FillMethod.Radial360:
                AddRadialFill(mesh, min, max, uvMin, uvMax, amount);
                break;
        }
    }

    /// <summary>Texture coordinates of a sprite's rect: (left, top) and (right, bottom), v down.</summary>
    internal static (Vector2 Min, Vector2 Max) SpriteUv(Sprite sprite)
    {
        var texture = sprite.Texture;
        var r = sprite.Rect;
        return (new Vector2(r.XMin / texture.Width, 1 - r.YMax / texture.Height), new Vector2(r.XMax / texture.Width, 1 - r.YMin / texture.Height));
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
    }

    private static void FitAspect(Sprite sprite, ref Vector2 min, ref Vector2 max)
    {
        var size = max - min;
        if (sprite.Size.X <= 0 || sprite.Size.Y <= 0 || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var spriteRatio = sprite.Size.X / sprite.Size.Y;
        if (size.X / size.Y > spriteRatio)
        {
            var width = size.Y * spriteRatio;
            var x = min.X + (size.X - width) * 0.5f;
            min.X = x;
            max.X = x + width;
        }
        else
        {
            var height = size.X / spriteRatio;
            var y = min.Y + (size.Y - height) * 0.5f;
            min.Y = y;
            max.Y = y + height;
        }
    }

    private void AddSliced(VertexHelper mesh, Sprite sprite, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        // Border sizes in UI units; when the rectangle is smaller than both borders together they shrink alike.
        var border = sprite.Border / sprite.PixelsPerUnit;
        var size = max - min;
        var scaleX = border.X + border.Z > size.X && border.X + border.Z > 0 ? size.X / (border.X + border.Z) : 1f;
        var scaleY = border.Y + border.W > size.Y && border.Y + border.W > 0 ? size.Y / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { min.X, min.X + border.X * scaleX, max.X - border.Z * scaleX, max.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + border.Y * scaleY, max.Y - border.W * scaleY, max.Y };

        var texture = sprite.Texture;
        var uvBorder = new Vector4(sprite.Border.X / texture.Width, sprite.Border.Y / texture.Height, sprite.Border.Z / texture.Width, sprite.Border.W / texture.Height);
        Span<float> us = stackalloc float[] { uvMin.X, uvMin.X + uvBorder.X, uvMax.X - uvBorder.Z, uvMax.X };

        // v runs downwards: the bottom row of the rectangle samples the largest v.
        Span<float> vs = stackalloc float[] { uvMax.Y, uvMax.Y - uvBorder.Y, uvMin.Y + uvBorder.W, uvMin.Y };
        var color = Color;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !_fillCenter)
                {
                    continue;
                }

                if (xs[column + 1] - xs[column] <= 0 || ys[row + 1] - ys[row] <= 0)
                {
                    continue;
                }

                mesh.AddQuad(
                    new UIVertex(new Vector2(xs[column], ys[row]), new Vector2(us[column], vs[row]), color),
                    new UIVertex(new Vector2(xs[column], ys[row + 1]), new Vector2(us[column], vs[row + 1]), color),
                    new UIVertex(new Vector2(xs[column + 1], ys[row + 1]), new Vector2(us[column + 1], vs[row + 1]), color),
                    new UIVertex(new Vector2(xs[column + 1], ys[row]), new Vector2(us[column + 1], vs[row]), color));
            }
        }
    }

    private void AddLinearFill(VertexHelper mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, float amount)
    {
        // uv y runs down while positions run up, so v is taken from the bottom (uvMax.Y) upwards.
        var uvBottom = uvMax.Y;
        var uvTop = uvMin.Y;
        if (_fillMethod == FillMethod.Horizontal)
        {
            var width = (max.X - min.X) * amount;
            var uvWidth = (uvMax.X - uvMin.X) * amount;
            if (_fillOrigin == 1)
            {
                min.X = max.X - width;
                uvMin.X = uvMax.X - uvWidth;
            }
            else
            {
                max.X = min.X + width;
                uvMax.X = uvMin.X + uvWidth;
            }
        }
        else
        {
            var height = (max.Y - min.Y) * amount;
            var uvHeight = (uvBottom - uvTop) * amount;
            if (_fillOrigin == 1)
            {
                min.Y = max.Y - height;
                uvBottom = uvTop + uvHeight;
            }
            else
            {
                max.Y = min.Y + height;
                uvTop = uvBottom - uvHeight;
            }
        }

        mesh.AddRect(min, max, new Vector2(uvMin.X, uvTop), new Vector2(uvMax.X, uvBottom), Color);
    }

    private void AddRadialFill(VertexHelper mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, float amount)
    {
        // A fan about the centre: the swept part of the rectangle's outline, one triangle per
        // outline segment between the start ray, the corners passed and the end ray.
        var centre = (min + max) * 0.5f;
        var color = Color;
        var startAngle = (_fillOrigin & 3) switch
        {
            0 => -MathF.PI / 2,
            1 => 0f,
            2 => MathF.PI / 2,
            _ => MathF.PI,
        };
        var sweep = amount * MathF.Tau * (_fillClockwise ? -1 : 1);
        const int Steps = 4;
        // Angles are taken in the unit square and stretched onto the rectangle, so the covered
        // share of the rectangle equals the fill amount whatever its aspect.
        var halfSize = (max - min) * 0.5f;
        var previous = centre + PointOnSquare(startAngle) * halfSize;
        // Split the sweep at every corner angle so each triangle lies along one edge.
        var current = startAngle;
        var end = startAngle + sweep;
        var direction = MathF.Sign(sweep);
        Span<float> cornerAngles = stackalloc float[Steps];
        cornerAngles[0] = MathF.PI / 4;
        cornerAngles[1] = MathF.PI - cornerAngles[0];
        cornerAngles[2] = -MathF.PI + cornerAngles[0];
        cornerAngles[3] = -cornerAngles[0];
        while ((end - current) * direction > 1e-6f)
        {
            var next = end;
            for (var k = 0; k < Steps; k++)
            {
                // The nearest corner angle strictly ahead of current in the sweep direction.
                var candidate = cornerAngles[k];
                while ((candidate - current) * direction <= 1e-6f)
                {
                    candidate += MathF.Tau * direction;
                }

                if ((candidate - next) * direction < 0)
                {
                    next = candidate;
                }
            }

            var point = centre + PointOnSquare(next) * halfSize;
            mesh.AddTriangle(Vertex(centre), Vertex(previous), Vertex(point));
            previous = point;
            current = next;
        }

        UIVertex Vertex(Vector2 p)
        {
            var t = (p - min) / Vector2.Max(max - min, new Vector2(1e-6f));
            return new UIVertex(p, new Vector2(uvMin.X + (uvMax.X - uvMin.X) * t.X, uvMax.Y + (uvMin.Y - uvMax.Y) * t.Y), color);
        }
    }

    private static Vector2 PointOnSquare(float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }
}
