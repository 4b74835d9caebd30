using Engine.Core;
using Game.Meta;

namespace Game.Core;

/// <summary>Decides whether and which advert to ask for at a placement, from the advert table, the build
/// switches and the tutorial state, and reports a rewarded advert's outcome through its callback. Never
/// reports an error: a held-back request is silent, a refused one answers false.</summary>
public sealed class AdManager : MonoSingletonBase<AdManager>
{
    public bool isReady = true;

    public override void Init() { }

    public void SetReady() => isReady = true;

    public bool IsEnable(ADSpot adSpot) => BuildSetting.Instance.adEnable && ADInterface.Instance.IsADEnable(adSpot);

    // By rule every advert of a known type and spot counts as enabled; the switches are read by IsEnable(spot).
    public bool IsEnable(ADType adType, ADSpot adSpot) => true;

    public bool IsShowAdIcon => BuildSetting.Instance.IsShowAdIcon;

    /// <summary><paramref name="isAuto"/> has no effect. Rewarded placements pass a callback.</summary>
    public void ShowAD(ADSpot adSpot, Action<bool>? callback, bool isAuto)
    {
        var kind = KindAt(adSpot);
        // Only rewarded adverts may interrupt the home tutorial.
        if (kind != ADType.RewardVideoAD && !PlayerData.Instance.playerData.guideData.upgradeEquipFinish)
            return;
        if (kind == ADType.NoAd || !isReady)
        {
            callback?.Invoke(false);
            return;
        }
        if (BuildSetting.Instance.adDefaultEnable)
        {
            callback?.Invoke(true);
            return;
        }
        if (callback is not null)
            ADInterface.Instance.SendADVideoEvent(kind, adSpot, callback);
        else
            ADInterface.Instance.SendADEvent(kind, adSpot);
    }

    /// <summary>The table's kind for the build's channel; a cell that names no kind counts as no advert.</summary>
    private static ADType KindAt(ADSpot adSpot)
    {
        try
        {
            return AdConfigData.Instance.GetADType(adSpot);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            Log.Warning($"Advert at {adSpot}: {e.Message} No advert is shown.");
            return ADType.NoAd;
        }
    }
}
