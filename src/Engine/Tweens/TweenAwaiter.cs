using System.Runtime.CompilerServices;

namespace Engine.Tweens;

/// <summary>Lets <c>await tween</c> resume when the tween ends, completed or killed.</summary>
public readonly struct TweenAwaiter : ICriticalNotifyCompletion
{
    private readonly Tween _tween;

    internal TweenAwaiter(Tween tween) => _tween = tween;

    /// <summary>True once the tween has ended.</summary>
    public bool IsCompleted => !_tween.IsActive;

    /// <summary>Ends the await.</summary>
    public void GetResult()
    {
    }

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => _tween.AddContinuation(continuation);

    /// <inheritdoc />
    public void UnsafeOnCompleted(Action continuation) => _tween.AddContinuation(continuation);
}
