namespace Game.Services.Networks;

/// <summary>Whether requests are tagged as directed at children; <see cref="Unspecified"/> leaves it unsaid.</summary>
public enum TagForChildDirectedTreatment { Unspecified = -1, False = 0, True = 1 }
