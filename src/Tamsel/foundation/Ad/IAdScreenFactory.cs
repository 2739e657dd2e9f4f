using Engine;

namespace Tamsel.Ad;

/// <summary>Builds the full-screen picture of an advert the local network shows.</summary>
public interface IAdScreenFactory
{
    /// <summary>Shows <paramref name="ad"/>; the screen calls <see cref="LocalAdNetwork.Close"/> from its close button.</summary>
    GameObject Create(LocalAdNetwork network, LocalAdNetwork.ShowingAd ad);
}
