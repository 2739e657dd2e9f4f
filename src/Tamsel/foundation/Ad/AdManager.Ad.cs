namespace Tamsel.Ad;

public sealed partial class AdManager
{
    /// <summary>One placement: its ad unit and the load under way or last started for it.</summary>
    public sealed class Ad
    {
        public Ad(string unitId)
        {
            this.unitId = unitId;
        }

        public string unitId { get; }

        public Task<bool>? loadingAdTask { get; set; }
    }
}
