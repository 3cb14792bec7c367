namespace Tilva;

/// <summary>The ads facade; this app shows no advertising, so every show completes at once.</summary>
public interface IDadidAza
{
    void BannerShow();
    void InterstitialShow(DL_OnBeforeShowing? _onInterstitialBeforeShowing, DL_OnInterstitialClosed? _onInterstitialClosed);
    void RewardShow(DL_OnRewardFinished? _onRewardFinished, string _key, string _value);
}
