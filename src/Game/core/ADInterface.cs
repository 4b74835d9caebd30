using System.Globalization;
using Engine.Core;
using Engine.Host;

namespace Game.Core;

/// <summary>The bridge to the host's adverts: asks the host activity for adverts, receives its answers and
/// advert-funnel notices as messages on the object "ADInterface", sends the advert analytics, shows
/// toasts and switches the engine's logging. At most one rewarded request is pending: from
/// <see cref="SendADVideoEvent"/> until the host answers (or the request cannot reach the host).</summary>
public sealed class ADInterface : MonoSingletonBase<ADInterface>
{
    public const string SendFormat = "SendADEvent -- 广告类型：{0}    广告位置：{1}";

    private static IWaitingPanel _waitingPanel = new PanelManagerWaitingPanel();
    private static int _adaptationTopIOS;

    static ADInterface() => SingletonRegistry.Register(static () =>
    {
        _waitingPanel = new PanelManagerWaitingPanel();
        _adaptationTopIOS = 0;
    });

    public Dictionary<ADSpot, string> brelna_ad_position_type = new()
    {
        [ADSpot.LimitedTime] = "获取物品",
        [ADSpot.NoGold] = "获取物品",
        [ADSpot.ExtraCard] = "获取物品",
        [ADSpot.ReOpenChest] = "重随物品",
        [ADSpot.ReduceChestTime] = "跳过",
        [ADSpot.ResetAttrPoint] = "重置属性",
    };

    public Dictionary<ADSpot, string> brelna_ad_position_desc = new()
    {
        [ADSpot.LimitedTime] = "限时奖励",
        [ADSpot.NoGold] = "金币不足",
        [ADSpot.ExtraCard] = "额外卡牌",
        [ADSpot.ReOpenChest] = "重新打开宝箱",
        [ADSpot.ReduceChestTime] = "立即打开宝箱",
        [ADSpot.ResetAttrPoint] = "重置属性",
    };

    /// <summary>Index of the limited-time reward whose watch button was last shown.</summary>
    public int LimitTimeIndex = 1;

    /// <summary>The one pending rewarded request.</summary>
    public Action<bool>? adFinishCallBack;

    /// <summary>Placement of the last request handed to the host; its funnel notices belong to it.</summary>
    public ADSpot adSpotCallBack;

    public static IWaitingPanel WaitingPanel
    {
        get => _waitingPanel;
        set => _waitingPanel = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The top safe-area offset the host last sent; the panels subtract it from their tops.</summary>
    public static int AdaptationTopIOS => _adaptationTopIOS;

    public override void Init()
    {
        GameObject.KeepAcrossLoads();
        GameObject.Name = HostMessages.AdvertObject;
    }

    /// <summary>The host's answer; true when the host cannot be asked (logged).</summary>
    public bool IsADEnable(ADSpot adSpot)
    {
        try
        {
            return HostApplication.Current.IsADEnable(adSpot.ToString());
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return true;
        }
    }

    /// <summary>Asks the host for an advert without waiting; false (logged) when the host could not be asked.</summary>
    public bool SendADEvent(ADType adType, ADSpot adSpot)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, SendFormat, adType, adSpot));
        adSpotCallBack = adSpot;
        try
        {
            HostApplication.Current.ADEvent(adType.ToString(), adSpot.ToString());
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>Asks for a rewarded advert: the waiting panel opens and all audio pauses until the host
    /// answers. A request that cannot reach the host fails at once instead of waiting for ever.
    /// A callback still pending from an earlier request is replaced and never called.</summary>
    public void SendADVideoEvent(ADType adType, ADSpot adSpot, Action<bool> callback)
    {
        OpenWaitingPanel();
        AudioManager.Instance?.PauseAll();
        adFinishCallBack = callback;
        adSpotCallBack = adSpot;
        if (!BuildSetting.Instance.adDefaultEnable)
        {
            if (!SendADEvent(adType, adSpot))
                FailAdvertisement();
            return;
        }
        ShowToast(string.Format(CultureInfo.InvariantCulture, SendFormat, adType, adSpot));
        FinishAdvertisement();
    }

    /// <summary>Host message: the rewarded advert was watched to the end.</summary>
    public void FinishAdvertisement()
    {
        Log.Info("FinishAdvertisement");
        Answer(true);
    }

    /// <summary>Host message: the rewarded advert failed or was abandoned.</summary>
    public void FailAdvertisement() => Answer(false);

    public void AdRequest(string text)
    {
        var p = Pieces(text, 2);
        AdRequest(p[0], p[1]);
    }

    public void AdRequest(string type, string rit_id) =>
        CollectInfoEvent.SendEvent(EventType.qv_ad_request, "ad_type", type, "rit_id", rit_id);

    public void AdSend(string text)
    {
        var p = Pieces(text, 3);
        AdSend(p[0], p[1], p[2]);
    }

    public void AdSend(string type, string rit_id, string code) =>
        CollectInfoEvent.SendEvent(EventType.qv_ad_send, "ad_type", type, "rit_id", rit_id, "ad_code", code);

    public void AdShow(string text)
    {
        var p = Pieces(text, 3);
        AdShow(p[0], p[1], p[2]);
    }

    public void AdShow(string type, string rit_id, string rit_scene)
    {
        var positionType = PositionType(adSpotCallBack);
        CollectInfoEvent.SendEvent(EventType.qv_ad_show, "ad_type", type, "ad_position", GetAdDesc(adSpotCallBack),
            "ad_position_type", positionType, "rit_id", rit_id, "rit_scene", rit_scene, "rit_scene_describe", positionType);
    }

    public void AdCompleted(string text)
    {
        var p = Pieces(text, 3);
        AdCompleted(p[0], p[1], p[2]);
    }

    public void AdCompleted(string type, string rit_id, string result) =>
        CollectInfoEvent.SendEvent(EventType.qv_ad_show_end, "ad_type", type, "ad_position", GetAdDesc(adSpotCallBack),
            "ad_position_type", PositionType(adSpotCallBack), "rit_id", rit_id, "result", result);

    public void AdGamePause() => Log.Info("AdGamePause");

    public void AdGameResume() => Log.Info("AdGameResume");

    /// <summary>Host message: "true" or "false" switches every log line of the game on or off.</summary>
    public void SetDeBugLogState(string text)
    {
        if (!bool.TryParse(text?.Trim(), out var on))
            return;
        Log.Info("SetDeBugLogState: " + on);
        Log.Enabled = on;
    }

    public void SetAdaptationTopIOS(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var top))
            _adaptationTopIOS = top;
    }

    /// <summary>A long toast, only while the build switch allows the game's own toasts.</summary>
    public static void ShowToast(string text)
    {
        if (!BuildSetting.Instance.isEngineShowToast)
            return;
        try
        {
            HostApplication.Current.ShowToast(text);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>"type_desc" for the placement, with the reward index for <see cref="ADSpot.LimitedTime"/>.</summary>
    public string GetAdDesc(ADSpot adSpot)
    {
        var type = PositionType(adSpot);
        var desc = brelna_ad_position_desc.GetValueOrDefault(adSpot, "");
        return adSpot == ADSpot.LimitedTime
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", type, desc, LimitTimeIndex)
            : type + "_" + desc;
    }

    public string PositionType(ADSpot adSpot) => brelna_ad_position_type.GetValueOrDefault(adSpot, "");

    private void Answer(bool watched)
    {
        if (adFinishCallBack is not { } callback)
            return;
        adFinishCallBack = null;
        callback(watched);
        CloseWaitingPanel();
        AudioManager.Instance?.UnPauseAll();
    }

    private static void OpenWaitingPanel() => _waitingPanel.Open();

    private static void CloseWaitingPanel() => _waitingPanel.Close();

    // The host joins the pieces with "*"; a piece it leaves out reads as empty.
    private static string[] Pieces(string? text, int count)
    {
        var pieces = (text ?? "").Split('*');
        return [.. Enumerable.Range(0, count).Select(i => i < pieces.Length ? pieces[i] : "")];
    }
}
