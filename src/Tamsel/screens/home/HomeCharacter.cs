using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.Tweens;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>
/// One character of the home garden: idles, walks, turns at the edges, cheers and staggers in an
/// endless random loop. A motion is stepped once a frame inside the one loop, with no task or tween
/// of its own, so a home screen left standing allocates nothing.
/// </summary>
public sealed class HomeCharacter : Component
{
    public const int MOVE_PAR_SECOND = 50;
    private const float PUT_AWAY_SECONDS = 1f;

    internal OutgameCharacter _character = null!;
    private RectangleF _parentRect;
    private CancellationTokenSource? _cts;
    private bool _isInitialized;
    private RandomSource? _random;

    internal bool isInitialized => _isInitialized;

    /// <summary>The token the motion loop runs its motions with.</summary>
    internal CancellationToken loopToken => _cts?.Token ?? CancellationToken.None;

    internal float screenWidth { get; set; } = ScreenUtil.minWidth;

    private RandomSource Random => _random ??= Runtime.Current.CreateRandom("HomeCharacter" + GameObject.Name);

    public async Task Setup(int characterId, bool randomPosition, int order, RectangleF parentRect)
    {
        if (_isInitialized)
        {
            _cts?.Cancel();
            _cts?.Dispose();
            _cts = null;
            _isInitialized = false;
        }

        _parentRect = parentRect;
        await _character.Setup(OutgameCharacter.Mode.Home, characterId, "Object", order, false);
        _cts = new CancellationTokenSource();
        if (randomPosition)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(Random.Range(parentRect.XMin, parentRect.XMax), p.Y, p.Z);
        }

        _isInitialized = true;
    }

    public void StartMotion()
    {
        if (_cts is null)
        {
            return;
        }

        RunMotionLoop(_cts.Token).Forget();
    }

    public async Task PutAway()
    {
        if (!_isInitialized)
        {
            return;
        }

        _cts?.Cancel();
        Face(true);
        _character.DoMoving();
        var x = Transform.LocalPosition.X;
        await Transform.DOLocalMoveX(x + screenWidth, PUT_AWAY_SECONDS).SetEase(Ease.InSine).SetLink(GameObject);
    }

    /// <summary>One motion drawn by the table's weights; cancelled at once when the table has none.</summary>
    public Task DoMotion(CancellationToken token) =>
        DrawNextMotion() is { } type ? Run(type, token) : Task.FromCanceled(new CancellationToken(canceled: true));

    /// <summary>A motion type drawn by the table's weights, or null when no row has a positive weight.</summary>
    public HomeMotionData.HomeMotionType? DrawNextMotion()
    {
        var total = 0;
        foreach (var row in HomeMotionData.dataList ?? new List<HomeMotionData>())
        {
            total += Math.Max(0, row.Weight);
        }

        if (total <= 0)
        {
            return null;
        }

        var pick = Random.Next(total);
        foreach (var row in HomeMotionData.dataList!)
        {
            var weight = Math.Max(0, row.Weight);
            if (pick < weight)
            {
                return row.MotionType;
            }

            pick -= weight;
        }

        return null;
    }

    public Task DoWaiting(CancellationToken token) => Run(HomeMotionData.HomeMotionType.Wait, token);

    public Task DoAppeal(CancellationToken token) => Run(HomeMotionData.HomeMotionType.Appeal, token);

    public Task DoKnockingBack(CancellationToken token) => Run(HomeMotionData.HomeMotionType.KnockBack, token);

    public Task DoGoingRight(CancellationToken token) => Run(HomeMotionData.HomeMotionType.GoRight, token);

    public Task DoGoingLeft(CancellationToken token) => Run(HomeMotionData.HomeMotionType.GoLeft, token);

    protected override void OnDestroy()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    private async Task RunMotionLoop(CancellationToken token)
    {
        if (!_isInitialized)
        {
            return;
        }

        try
        {
            // A random start so the garden does not move in step.
            await GameTask.Delay(Random.Next(1000), token);
            while (!token.IsCancellationRequested && DrawNextMotion() is { } type)
            {
                // Stepped here rather than through a task per motion: the loop runs for as long as
                // the home screen stands.
                var motion = Begin(type);
                do
                {
                    await GameTask.NextFrame(token);
                }
                while (!Step(ref motion));
            }
        }
        catch (OperationCanceledException)
        {
            // A send-off, a new set-up or a table without motions ends the loop where it stands.
        }
    }

    private async Task Run(HomeMotionData.HomeMotionType type, CancellationToken token)
    {
        var motion = Begin(type);
        do
        {
            await GameTask.NextFrame(token);
        }
        while (!Step(ref motion));
    }

    private Motion Begin(HomeMotionData.HomeMotionType type)
    {
        var duration = DurationOf(type);
        var motion = new Motion { Type = type, End = Runtime.Time.GameTime + duration };
        switch (type)
        {
            case HomeMotionData.HomeMotionType.GoRight:
            case HomeMotionData.HomeMotionType.GoLeft:
                BeginWalk(ref motion, type == HomeMotionData.HomeMotionType.GoRight, duration);
                break;
            case HomeMotionData.HomeMotionType.Appeal:
            case HomeMotionData.HomeMotionType.KnockBack:
                motion.Trigger = type == HomeMotionData.HomeMotionType.Appeal ? "appeal" : "knockback";
                motion.Playing = _character.animator is not null;
                if (motion.Playing)
                {
                    _character.SetTriggerIfNeeded("idle");
                    _character.animator!.SetTrigger(motion.Trigger);
                }

                break;
            default:
                _character.DoWaiting();
                break;
        }

        return motion;
    }

    // One frame of a motion; true when it has ended.
    private bool Step(ref Motion motion)
    {
        if (IsDestroyed)
        {
            throw new OperationCanceledException("The character is gone.");
        }

        switch (motion.Type)
        {
            case HomeMotionData.HomeMotionType.GoRight:
            case HomeMotionData.HomeMotionType.GoLeft:
                return StepWalk(ref motion);
            case HomeMotionData.HomeMotionType.Appeal:
            case HomeMotionData.HomeMotionType.KnockBack:
                // The motion plays once and the figure goes back to idle when it ends, or when the
                // motion's time is up first.
                var animator = _character.animator;
                var over = Runtime.Time.GameTime + 1e-6 >= motion.End;
                if (motion.Playing && animator is not null)
                {
                    motion.Entered = motion.Entered || animator.CurrentStateName == motion.Trigger;
                    if ((motion.Entered && animator.NormalizedTime >= 1) || over)
                    {
                        _character.SetTriggerIfNeeded("idle");
                        motion.Playing = false;
                    }
                }

                return over;
            default:
                return Runtime.Time.GameTime + 1e-6 >= motion.End;
        }
    }

    // A straight walk, or to the edge, one turn and back for the rest of the time, moved by the
    // character's own time as a linear tween would.
    private void BeginWalk(ref Motion motion, bool toRight, int duration)
    {
        _character.DoMoving();
        var x = Transform.LocalPosition.X;
        var edge = _parentRect.Width * 0.5f * (toRight ? 1 : -1);
        var distance = duration * MOVE_PAR_SECOND;
        var target = toRight ? x + distance : x - distance;
        motion.Right = toRight;
        motion.Duration = duration;
        motion.From = x;
        if (toRight ? target <= edge : target >= edge)
        {
            motion.TurnAt = duration;
            motion.Edge = target;
            motion.Back = target;
        }
        else
        {
            motion.TurnAt = Math.Abs(edge - x) / MOVE_PAR_SECOND;
            motion.Edge = edge;
            motion.Back = toRight ? edge - (duration - motion.TurnAt) * MOVE_PAR_SECOND : edge + (duration - motion.TurnAt) * MOVE_PAR_SECOND;
        }

        Face(toRight);
    }

    private bool StepWalk(ref Motion motion)
    {
        motion.Elapsed = Math.Min(motion.Duration, motion.Elapsed + TimeScope.DeltaTimeOf(GameObject));
        float x;
        if (motion.Elapsed < motion.TurnAt)
        {
            x = motion.From + (motion.Edge - motion.From) * (motion.Elapsed / motion.TurnAt);
        }
        else
        {
            if (!motion.Turned && motion.TurnAt < motion.Duration)
            {
                Face(!motion.Right);
                motion.Turned = true;
            }

            var rest = motion.Duration - motion.TurnAt;
            x = rest <= 0 ? motion.Back : motion.Edge + (motion.Back - motion.Edge) * ((motion.Elapsed - motion.TurnAt) / rest);
        }

        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        return motion.Elapsed >= motion.Duration;
    }

    private void Face(bool right)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(right ? 1 : -1, s.Y, s.Z);
    }

    private static int DurationOf(HomeMotionData.HomeMotionType type)
    {
        foreach (var row in HomeMotionData.dataList ?? new List<HomeMotionData>())
        {
            if (row.MotionType == type)
            {
                return row.Duration;
            }
        }

        return 0;
    }

    private struct Motion
    {
        public HomeMotionData.HomeMotionType Type;
        public double End;
        public string? Trigger;
        public bool Playing;
        public bool Entered;
        public bool Right;
        public bool Turned;
        public float Duration;
        public float Elapsed;
        public float From;
        public float TurnAt;
        public float Edge;
        public float Back;
    }
}
