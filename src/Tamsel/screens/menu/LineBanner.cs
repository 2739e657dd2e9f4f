using Engine;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Localize;
using Tamsel.Utility;

namespace Tamsel.View;

/// <summary>The campaign banner: shown only during the campaign week, it opens the campaign page when tapped.</summary>
public sealed partial class LineBanner : Component
{
    /// <summary>The first moment of the campaign, local wall-clock time.</summary>
    public static readonly DateTime CAMPAIGN_START_DATE = new(2023, 7, 10, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The first moment after the campaign, local wall-clock time.</summary>
    public static readonly DateTime CAMPAIGN_END_DATE = new(2023, 7, 18, 0, 0, 0, DateTimeKind.Unspecified);

    internal Image _banner = null!;
    internal AnimationButton _button = null!;

    /// <summary>Whether a local date and time lies in the campaign: from its start up to, not including, its end.</summary>
    public static bool IsInCampaign(DateTime localNow) => localNow >= CAMPAIGN_START_DATE && localNow < CAMPAIGN_END_DATE;

    public async Task Setup()
    {
        _banner.GameObject.SetActive(false);
        if (!IsInCampaign(Runtime.Time.Clock.Now))
        {
            return;
        }

        await GameTask.NextFrame();
        if (!IsAlive(this))
        {
            return;
        }

        var sprite = await LocalizeUtil.GetLocalizedSprite("Banner/campaign_banner", GameObject);
        if (!IsAlive(this))
        {
            return;
        }

        _banner.Sprite = sprite;
        _banner.GameObject.SetActive(true);
        _banner.SetNativeSize();
        _button.SetupAsPositiveButton(static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.campaign).Forget());
    }

    protected override void OnEnable() => Setup().Forget();
}
