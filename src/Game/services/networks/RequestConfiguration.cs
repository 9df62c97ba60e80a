namespace Game.Services.Networks;

/// <summary>How ads are requested for every load: the child-directed tag and the devices that get test ads.</summary>
public sealed record RequestConfiguration(TagForChildDirectedTreatment TagForChildDirectedTreatment, IReadOnlyList<string> TestDeviceIds);
