namespace Game.Services;

/// <summary>Why a rewarded video is shown; the ad manager only tests it for being other than <see cref="None"/>.</summary>
public enum RewardedVideoType
{
    None = 0,
    ForCashLevelSelect = 1,
    ForCashMainMenu = 2,
    ForCashDoubleReward = 3,
    FOrSkipLevel = 4,
    ForGrenade = 5,
    ForCharacterSelection = 6,
}
