namespace Carom;

/// <summary>What a build knows about its place in the world. An empty address means that there is none.</summary>
public sealed record ServiceSettings
{
    /// <summary>The game's web page.</summary>
    public string ShareLink { get; init; } = "";

    /// <summary>The web address of the store page; {0} stands for <see cref="PackageId"/>.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>A web address whose body is the latest version number.</summary>
    public string VersionEndpoint { get; init; } = "";

    public TimeSpan VersionTimeLimit { get; init; } = TimeSpan.FromSeconds(10);

    public string PackageId { get; init; } = "carom";
    public string AdApplicationId { get; init; } = "carom";
    public string RewardedVideoUnitId { get; init; } = "rewarded";

    /// <summary>Reported to the analytics service as the way the user signed up.</summary>
    public string SignInServiceName { get; init; } = "local";
}
