/*
 * Plays a short entrance for two clouds whenever the component is enabled and stops it when
 * disabled. Bind must come before the first OnEnable, which uses all three references unchecked.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>Two clouds that fade in and slide apart each time their object is shown.</summary>
public sealed class CloudAnimation : Component
{
    private GameObject? _leftCloud;
    private GameObject? _rightCloud;
    private CanvasGroup? _canvasGroup;
    private readonly List<Tween> _tweeners = new();

    public void Bind(GameObject leftCloud, GameObject rightCloud, CanvasGroup canvasGroup)
    {
        _leftCloud = leftCloud;
        _rightCloud = rightCloud;
        _canvasGroup = canvasGroup;
    }

    protected override void OnEnable()
    {
        var group = _canvasGroup!;
        group.Alpha = 0;
        // Both clouds restart from fixed places and travel 50 towards the middle: -217 to -167 and
        // 214 to 164.
        _leftCloud!.Transform.LocalPosition = new Vector3(-217, -67, 0);
        _rightCloud!.Transform.LocalPosition = new Vector3(214, 70, 0);
        // OnDisable kills the tweens but leaves them listed, so the old ones are dropped here.
        _tweeners.Clear();
        _tweeners.Add(Tween.To(() => group.Alpha, a => group.Alpha = a, 1, 0.3f).SetEase(Ease.Linear));
        _tweeners.Add(_leftCloud.Transform.DOLocalMoveX(-167, 0.6f).SetEase(Ease.OutQuart));
        _tweeners.Add(_rightCloud.Transform.DOLocalMoveX(164, 0.6f).SetEase(Ease.OutQuart));
    }

    protected override void OnDisable()
    {
        foreach (var tween in _tweeners)
        {
            tween.Kill();
        }
    }
}
