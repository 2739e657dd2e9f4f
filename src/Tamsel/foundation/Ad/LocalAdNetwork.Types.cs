namespace Tamsel.Ad;

public sealed partial class LocalAdNetwork
{
    /// <summary>What the network reports once it is initialised.</summary>
    public sealed record SdkConfiguration(string CountryCode);

    /// <summary>The advert an event is about.</summary>
    public sealed record AdInfo(string AdUnitIdentifier, int Serial);

    /// <summary>Why a load or a display failed.</summary>
    public sealed record ErrorInfo(int Code, string Message);

    /// <summary>What the player earned by watching.</summary>
    public sealed record Reward(string Label, int Amount);

    /// <summary>The advert on screen: its countdown runs in game time, then the reward is raised.</summary>
    public sealed class ShowingAd
    {
        internal ShowingAd(AdInfo info, double seconds)
        {
            Info = info;
            RemainingSeconds = seconds;
        }

        public AdInfo Info { get; }

        public double RemainingSeconds { get; internal set; }

        public bool RewardGranted { get; internal set; }

        public bool IsClosed { get; internal set; }
    }
}
