namespace Game.Services.Networks;

/// <summary>What the second network tells its listener, always on the main thread.</summary>
public interface IVideoNetListener
{
    void OnVideoNetAdsReady(string placementId);
    void OnVideoNetAdsDidStart(string placementId);
    void OnVideoNetAdsDidError(string message);
    void OnVideoNetAdsDidFinish(string placementId, VideoNetShowResult showResult);
}
