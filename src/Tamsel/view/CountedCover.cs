using Engine;

namespace Tamsel.View;

/// <summary>
/// A cover shared by several callers: the first show brings it in, later shows only count, and
/// it goes when the last request has been dismissed. A request counts when its show starts, and
/// the cover is hidden only if nothing was counted again while its fade-out ran; a new fade
/// stops the one still running, so a show during a fade-out never ends hidden.
/// </summary>
internal sealed class CountedCover
{
    private readonly GameObject _gameObject;
    private readonly Func<CancellationToken, Task> _fadeIn;
    private readonly Func<CancellationToken, Task> _fadeOut;
    private CancellationTokenSource? _fade;

    public CountedCover(GameObject gameObject, Func<CancellationToken, Task> fadeIn, Func<CancellationToken, Task> fadeOut)
    {
        _gameObject = gameObject;
        _fadeIn = fadeIn;
        _fadeOut = fadeOut;
    }

    public int count { get; private set; }

    public GameObject gameObject => _gameObject;

    public async Task Show()
    {
        if (count++ > 0)
        {
            return;
        }

        _gameObject.SetActive(true);
        await RunFade(_fadeIn);
    }

    public async Task Dismiss()
    {
        if (count == 0)
        {
            return;
        }

        if (--count > 0)
        {
            return;
        }

        if (await RunFade(_fadeOut) && count == 0)
        {
            _gameObject.SetActive(false);
        }
    }

    /// <summary>Runs a fade; false when a later fade took over before it ended.</summary>
    private async Task<bool> RunFade(Func<CancellationToken, Task> fade)
    {
        _fade?.Cancel();
        var source = new CancellationTokenSource();
        _fade = source;
        try
        {
            await fade(source.Token);
            return true;
        }
        catch (OperationCanceledException) when (source.IsCancellationRequested)
        {
            return false;
        }
        finally
        {
            if (ReferenceEquals(_fade, source))
            {
                _fade = null;
            }

            source.Dispose();
        }
    }
}
