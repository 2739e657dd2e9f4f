/*
 * Sets up a load that keeps itself going: components tick, tweens loop without end and each wait
 * starts again as soon as it finishes. Nothing is added or removed after Build, and cancelling the
 * token ends the waits.
 */
using System.Numerics;
using Engine.Tasks;
using Engine.Tweens;

namespace Engine.Bench;

/// <summary>2,000 objects with ticking components, 500 running tweens and 1,000 pending frame waits.</summary>
internal static class SteadyScene
{
    public const int Objects = 2000;
    public const int Tweens = 500;
    public const int Waits = 1000;

    public static void Build(Runtime runtime, CancellationToken stop)
    {
        // 200 parents of 9 children each: 2,000 objects, every one with a ticking component.
        var transforms = new List<Transform>(Objects);
        for (var p = 0; p < Objects / 10; p++)
        {
            var parent = new GameObject($"Group{p}");
            parent.AddComponent<Spinner>();
            transforms.Add(parent.Transform);
            for (var c = 0; c < 9; c++)
            {
                var child = new GameObject($"Unit{p}_{c}", parent.Transform);
                child.AddComponent<Spinner>();
                transforms.Add(child.Transform);
            }
        }

        for (var i = 0; i < Tweens; i++)
        {
            // The highest index is 499 * 4 = 1996, so each tween has its own target within the
            // 2000 transforms. Every fifth target is a parent, whose children move or scale with
            // it.
            var target = transforms[i * 4];
            if (i % 2 == 0)
            {
                target.DOLocalMoveX(100f + i, 1f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                target.DOScale(new Vector3(1.5f), 0.5f + i % 5 * 0.1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart);
            }
        }

        for (var i = 0; i < Waits; i++)
        {
            // Delays of 1 to 4 frames, 250 waits each, spread the resumptions unevenly over the
            // frames.
            Wait(1 + i % 4, stop).Forget();
        }
    }

    private static async Task Wait(int frames, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            await GameTask.DelayFrames(frames, stop);
        }
    }

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update()
        {
            _angle += 0.5f;
            // Keeps the angle within 360; the 721st update reaches 360.5 and wraps to 0.5.
            if (_angle > 360f)
            {
                _angle -= 360f;
            }
        }
    }
}
