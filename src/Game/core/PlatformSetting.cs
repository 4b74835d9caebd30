using Engine.Core;
using Engine.Host;
using Engine.Input;

namespace Game.Core;

/// <summary>Receives the host's switch messages (by method name on the object "PlatformSetting") and
/// passes the back key and the more-games request to the host. Switch changes live in memory only.</summary>
public sealed class PlatformSetting : MonoSingletonBase<PlatformSetting>
{
    public override void Init()
    {
        GameObject.KeepAcrossLoads();
        GameObject.Name = HostMessages.PlatformObject;
        Log.Info("Platform - init");
    }

    protected override void OnUpdate()
    {
        if (InputState.Current.GetKeyDown(Key.Escape))
            ExitGame();
    }

    /// <summary>Quitting is the host's decision; without a host this fails to the caller.</summary>
    public void ExitGame()
    {
        Log.Info("ExitGame");
        HostApplication.Current.OnExitGame();
    }

    public void MoreGame()
    {
        Log.Info("MoreGame");
        HostApplication.Current.MoreGame();
    }

    public void SetAllAdsEnable(string text)
    {
        if (!TryReadFlag(text, out var flag))
            return;
        Log.Info("SetAllAdsEnable: " + flag);
        BuildSetting.Instance.adEnable = flag;
    }

    public void SetAdsDefaultEnable(string text)
    {
        if (!TryReadFlag(text, out var flag))
            return;
        Log.Info("SetAdsDefaultEnable: " + flag);
        BuildSetting.Instance.adDefaultEnable = flag;
    }

    public void SetIsShowMoreGame(string text)
    {
        Log.Info("SetIsShowMoreGame:" + text);
        if (TryReadFlag(text, out var flag))
            BuildSetting.Instance.showMoreGame = flag;
    }

    public void IsShowCompanyInfo(string text)
    {
        Log.Info("IsShowCompanyInfo:" + text);
        if (!TryReadFlag(text, out var flag))
            return;
        BuildSetting.Instance.showCompanyInfo = flag;
        BuildSetting.Instance.RaiseEventChange();
    }

    // Received and ignored by rule: the host sends it, and the game has no such information to show.
    public void IsShowCompanyOtherInfo(string text) { }

    // Received and ignored by rule, like IsShowCompanyOtherInfo.
    public void IsShowAllCompanyInfo(string text) { }

    public void IsShowEngineToast(string text)
    {
        Log.Info("isEngineShowToast:" + text);
        if (TryReadFlag(text, out var flag))
            BuildSetting.Instance.isEngineShowToast = flag;
    }

    /// <summary>Only the five known channels are taken; any other text changes nothing.</summary>
    public void SetAdChannel(string text)
    {
        Log.Info("SetAdCannel:" + text);
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            && Enum.IsDefined((AdChannelsType)value))
            BuildSetting.Instance.adChannel = (AdChannelsType)value;
        else
            Log.Warning($"SetAdChannel: '{text}' names no advert channel; the channel stays {BuildSetting.Instance.adChannel}.");
    }

    /// <summary>"true" or "false" in any letter case.</summary>
    internal static bool TryReadFlag(string? text, out bool flag) => bool.TryParse(text?.Trim(), out flag);
}
