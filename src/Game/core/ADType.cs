namespace Game.Core;

/// <summary>Advert kind; the name is sent to the host. Only <see cref="NoAd"/> and
/// <see cref="RewardVideoAD"/> mean something to the game.</summary>
public enum ADType
{
    NoAd = 0,
    RewardVideoAD = 1,
    SceneVideoAD = 2,
    CPAD = 3,
    RedGift = 4,
    NativeStartAD = 5,
    NativeEndAD = 6,
    BannerStartAD = 7,
    BannerEndAD = 8,
    SplashAD = 9,
}
