using Platform.Core;

namespace Game.Services.Networks;

/// <summary>
/// How the two test-ad networks of this machine behave: whether they exist at all, how long the
/// first network's initialisation and every load take (real seconds), whether a load is filled,
/// and how long each kind of shown ad runs. <see cref="Current"/> holds the run's settings; the
/// program sets it from its flags, tests to make a network empty, slow or ready.
/// </summary>
[ProcessStatic]
public sealed record TestAdSettings
{
    /// <summary>The settings a run starts with.</summary>
    public static TestAdSettings Current = new();

    /// <summary>No ad network at all (the --no-ads flag): every offer says that no video is available.</summary>
    public static readonly TestAdSettings Off = new() { Enabled = false };

    public bool Enabled { get; init; } = true;

    /// <summary>Real seconds before the first network reports its initialisation complete (from another thread).</summary>
    public double InitSeconds { get; init; } = 0.5;

    /// <summary>Real seconds a load of the first network takes before the ad is loaded (or has failed, without fill).</summary>
    public double FirstNetworkLoadSeconds { get; init; } = 1.5;

    /// <summary>The same for a placement of the second network.</summary>
    public double SecondNetworkLoadSeconds { get; init; } = 1.5;

    /// <summary>Whether the first network's loads get an ad.</summary>
    public bool FirstNetworkFill { get; init; } = true;

    /// <summary>Whether the second network's placements get an ad.</summary>
    public bool SecondNetworkFill { get; init; } = true;

    /// <summary>Whether a second-network video fails as it starts (its finish result is then "failed").</summary>
    public bool SecondNetworkShowFails { get; init; }

    /// <summary>Real seconds a rewarded video runs before its reward is earned.</summary>
    public double RewardedSeconds { get; init; } = 5;

    /// <summary>Real seconds an interstitial runs.</summary>
    public double InterstitialSeconds { get; init; } = 3;

    public bool FirstNetworkFills => Enabled && FirstNetworkFill;
    public bool SecondNetworkFills => Enabled && SecondNetworkFill;

    /// <summary>Settings for tests: the networks ready at once, each with fill unless told otherwise.</summary>
    public static TestAdSettings Instant(bool firstNetwork = true, bool secondNetwork = true) => new()
    {
        InitSeconds = 0,
        FirstNetworkLoadSeconds = 0,
        SecondNetworkLoadSeconds = 0,
        FirstNetworkFill = firstNetwork,
        SecondNetworkFill = secondNetwork,
    };
}
