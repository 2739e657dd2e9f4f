using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tamsel.Battle;

/// <summary>The cut-in's motion over its 60 frames: the band sweeps in, holds, and sweeps out as the veil lifts.</summary>
public sealed class CutinMotion : Component
{
    public const int InFrames = 8;
    public const int OutStart = 50;
    public const int TotalFrames = 60;

    // Field units the band travels in and out.
    private const float Travel = 1500;

    internal Transform? _band;
    internal SpriteRenderer? _veil;
    private int _frame;

    protected override void OnEnable()
    {
        _frame = 0;
        Apply();
    }

    protected override void Update()
    {
        if (_frame < TotalFrames)
        {
            _frame++;
        }

        Apply();
    }

    private void Apply()
    {
        float x;
        float veil;
        if (_frame < InFrames)
        {
            var t = _frame / (float)InFrames;
            x = Travel * (1 - t) * (1 - t);
            veil = t;
        }
        else if (_frame < OutStart)
        {
            // A slow drift keeps the held band alive.
            x = -30 * (_frame - InFrames) / (float)(OutStart - InFrames);
            veil = 1;
        }
        else
        {
            var t = (_frame - OutStart) / (float)(TotalFrames - OutStart);
            x = -30 - Travel * t * t;
            veil = 1 - t;
        }

        if (_band is not null)
        {
            _band.LocalPosition = new Vector3(x * FieldSpace.LocalPerVirtual, 0, 0);
        }

        if (_veil is not null)
        {
            _veil.Color = _veil.Color with { A = 0.55f * veil };
        }
    }
}
