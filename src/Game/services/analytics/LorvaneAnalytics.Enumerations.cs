namespace DefaultNamespace;

public static partial class LorvaneAnalytics
{
    /// <summary>What an ad was shown for.</summary>
    public enum AdsPlacement
    {
        TriggeredByUpgrade = 0,
        TriggeredByTrade = 1,
        GetCurrency = 2,
        GetBuster = 3,
    }

    /// <summary>Why the soft currency changed.</summary>
    public enum CurrencyChangeCategory
    {
        Upgrade = 0,
        AdWatch = 1,
        Trade = 2,
        Buy = 3,
    }

    public enum AdType
    {
        Interstitial = 0,
        Rewarded = 1,
        Banner = 2,
    }

    /// <summary>How an ad request or view went.</summary>
    public enum AdResult
    {
        Success = 0,
        NotAvailable = 1,
        Clicked = 2,
        Canceled = 3,
        StartWatch = 4,
        EndWatch = 5,
        Fail = 6,
    }

    /// <summary>Why a structure came into being: by the level's progress, or bought.</summary>
    public enum StructureCreateReason
    {
        Progress = 0,
        Buy = 1,
    }
}
