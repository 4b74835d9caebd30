using Engine.Core;
using Game.Core;

namespace Game.UI;

/// <summary>A rewarded advert asked for by a panel or cell, with its click analytics. The host may answer
/// inside the request (a simulated advert): then the result reaches the script before the event is sent.</summary>
public static class RewardedAdvert
{
    public const string AdType = "激励视频";

    /// <summary>A closed requester still hears its answer; one destroyed meanwhile does not (logged).</summary>
    public static void Request(Component requester, ADSpot spot, Action onSuccess, Action onFail)
    {
        var path = requester.GameObject.Path;
        AdManager.Instance.ShowAD(spot, success =>
        {
            if (!requester.IsAlive)
            {
                Log.Warning($"Advert {spot} answered after '{path}' was destroyed; the answer is dropped.");
                return;
            }
            if (success)
                onSuccess();
            else
                onFail();
        }, false);
        CollectInfoEvent.SendEvent(EventType.qv_ad_button_click, "ad_type", AdType,
            "ad_position", ADInterface.Instance.GetAdDesc(spot), "ad_position_type", ADInterface.Instance.PositionType(spot));
    }
}
