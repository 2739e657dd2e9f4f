using Engine;

namespace Tamsel.Utility;

/// <summary>
/// Opens web pages in the browser, but never within a second of the game regaining focus: the
/// platform drops a browser launch made while the window is still coming back, so such a request
/// waits for the rest of that second. A page that is already waiting is not queued twice.
/// </summary>
public sealed class DelayedUrlOpener : Component
{
    private static readonly IUrlLauncher s_systemLauncher = new SystemUrlLauncher();

    private readonly TimeSpan _delay = TimeSpan.FromSeconds(1);
    private readonly HashSet<string> _delayedUrls = new(StringComparer.Ordinal);
    private readonly List<Waiting> _waiting = new();

    // Monotonic milliseconds, so a wall-clock change cannot stretch or skip the wait.
    private long? _lastFocusTime;
    private bool _hadFocus = true;
    private IUrlLauncher _launcher = s_systemLauncher;

    /// <summary>Creates the opener of the running engine; called once after the first scene has loaded.</summary>
    public static DelayedUrlOpener Initialize() => Initialize(s_systemLauncher);

    public static DelayedUrlOpener Initialize(IUrlLauncher launcher)
    {
        var context = GameContext.Of(Runtime.Current);
        if (context.urlOpener is { } existing && IsAlive(existing))
        {
            existing._launcher = launcher;
            return existing;
        }

        var holder = new GameObject(nameof(DelayedUrlOpener));
        holder.PersistAcrossScenes();
        var opener = holder.AddComponent<DelayedUrlOpener>();
        opener._launcher = launcher;
        context.urlOpener = opener;
        return opener;
    }

    /// <summary>Opens <paramref name="url"/> now, or once a second has passed since focus came back.</summary>
    public static Task OpenUrlWithDelay(string url)
    {
        if (!UrlAddress.TryParse(url, out var address))
        {
            return Task.FromException(new ArgumentException("Only http and https addresses are opened.", nameof(url)));
        }

        var opener = GameContext.currentOrNull?.urlOpener;
        if (opener is null || !IsAlive(opener))
        {
            return Launch(s_systemLauncher, address);
        }

        return opener.Open(url, address);
    }

    /// <summary>The focus handler: remembers when focus came back, forgets it when focus goes.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        _lastFocusTime = hasFocus ? Runtime.Time.Clock.MonotonicMilliseconds : null;
    }

    protected override void Update()
    {
        var hasFocus = Runtime.Input.HasFocus;
        if (hasFocus != _hadFocus)
        {
            _hadFocus = hasFocus;
            OnApplicationFocus(hasFocus);
        }

        if (_waiting.Count == 0)
        {
            return;
        }

        var now = Runtime.Time.Clock.MonotonicMilliseconds;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var waiting = _waiting[i];
            if (now < waiting.OpenAt)
            {
                continue;
            }

            _waiting.RemoveAt(i--);
            _delayedUrls.Remove(waiting.Url);
            Complete(waiting.Completion, _launcher, waiting.Address);
        }
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _waiting.Count; i++)
        {
            _waiting[i].Completion.TrySetCanceled();
        }

        _waiting.Clear();
        _delayedUrls.Clear();
    }

    private Task Open(string url, Uri address)
    {
        if (_delayedUrls.Contains(url))
        {
            return Task.CompletedTask;
        }

        if (_lastFocusTime is not { } focusTime)
        {
            return Launch(_launcher, address);
        }

        var openAt = focusTime + (long)_delay.TotalMilliseconds;
        if (Runtime.Time.Clock.MonotonicMilliseconds >= openAt)
        {
            return Launch(_launcher, address);
        }

        // Losing focus meanwhile does not cancel the wait: the deadline is fixed now.
        var completion = new TaskCompletionSource();
        _delayedUrls.Add(url);
        _waiting.Add(new Waiting(url, address, openAt, completion));
        return completion.Task;
    }

    private static Task Launch(IUrlLauncher launcher, Uri address)
    {
        var completion = new TaskCompletionSource();
        Complete(completion, launcher, address);
        return completion.Task;
    }

    private static void Complete(TaskCompletionSource completion, IUrlLauncher launcher, Uri address)
    {
        try
        {
            launcher.Open(address);
            completion.TrySetResult();
        }
        catch (Exception exception)
        {
            completion.TrySetException(exception);
        }
    }

    private sealed record Waiting(string Url, Uri Address, long OpenAt, TaskCompletionSource Completion);
}
