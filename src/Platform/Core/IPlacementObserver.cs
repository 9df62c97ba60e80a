namespace Platform.Core;

/// <summary>Watches one transform's world placement (it and its ancestors moving, reparenting).</summary>
internal interface IPlacementObserver
{
    void OnPlacementChanged();
}
