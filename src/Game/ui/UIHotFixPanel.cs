using System.Globalization;
using Engine.Core;
using Engine.Net;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The screen of the hot-update entry: unpacks the shipped bundles, checks the network and the
/// update server's version list, asks before downloading (again on mobile data), shows progress and
/// speed, offers a retry on errors, then runs start-up to its end and closes. Every failure ends in a
/// question whose cancel quits.</summary>
public partial class UIHotFixPanel
{
    public Slider? slider;
    public Label? tmp_progress;
    public Label? tmp_Speed;
    public Label? tmp_Tips;

    private float m_SumTime;

    private static HotPatchManager Patcher => HotPatchManager.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        slider = ScriptHooks.Bind<Slider>(this, "Slider");
        tmp_progress = ScriptHooks.Bind<Label>(this, "Slider/Fill Area/tmp_progress");
        tmp_Speed = ScriptHooks.Bind<Label>(this, "tmp_Speed");
        tmp_Tips = ScriptHooks.Bind<Label>(this, "tmp_Tips");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CheckLocalAsset();
    }

    // Not the base's exit: no closing clip; the screen is simply hidden, since it covers everything.
    // No switch of its own either: start-up's switch to the first scene is still running when the
    // panel closes, and a second one would re-run that switch's enter step and then replace its scene.
    public override void OnExit()
    {
        GameObject.SetActiveEx(false);
        Patcher.ServerInfoError -= ServerInfoError;
        Patcher.ItemError -= ItemError;
    }

    private void CheckLocalAsset()
    {
        Patcher.ServerInfoError += ServerInfoError;
        Patcher.ItemError += ItemError;
        if (Patcher.ComputeUnPackFile())
            Patcher.StartUnackFile(() =>
            {
                if (!GameController.StopOnDamagedInstall())
                    HotFix();
            });
        else
            HotFix();
    }

    private void HotFix()
    {
        if (Reachability.Internet == NetworkReachability.NotReachable)
            OpenTips("网络连接失败，请检查网络", Application.Quit, Application.Quit);
        else
            CheckVersion();
    }

    private void CheckVersion() => Patcher.CheckVersion(hot =>
    {
        if (hot)
            OpenTips(string.Format(CultureInfo.InvariantCulture, "当前版本{0}，有{1:F}大小热更包，是否下载？", Patcher.CurVersion, Patcher.LoadSumSize / 1024f),
                OnClickStartDownLoad, OnClickCancleDownLoad);
        else
        {
            m_SumTime = 0;
            StartRoutine(OnFinish());
        }
    });

    private void OnClickStartDownLoad()
    {
        var onPhone = Application.Platform is "Android" or "IOS";
        if (!onPhone)
            StartDownLoad();
        else if (Reachability.Internet == NetworkReachability.ReachableViaCarrierDataNetwork)
            // The first question closes itself after this action runs; ask once it has.
            StartRoutine(AfterTipsClosed(() => OpenTips("当前使用的是手机流量，是否继续下载", StartDownLoad, Application.Quit)));
        else
            StartDownLoad();
    }

    private void OnClickCancleDownLoad() => Application.Quit();

    private void StartDownLoad() => StartRoutine(Patcher.StartDownLoadAB(StartOnFinish));

    private void StartOnFinish() => StartRoutine(OnFinish());

    private IEnumerator<Wait?> OnFinish()
    {
        yield return Wait.For(GameController.Instance.StartRoutine(GameController.Instance.StartGame()));
        UIManager.Instance.ClosePanel<UIHotFixPanel>();
    }

    private void ServerInfoError() => OpenTips("服务器列表获取失败，请检查网络连接，尝试重新下载", CheckVersion, Application.Quit);

    private void ItemError(string names) => OpenTips("资源下载失败", ANewDownLoad, Application.Quit);

    private void ANewDownLoad() => Patcher.CheckVersion(hot =>
    {
        if (hot)
            StartDownLoad();
        else
            StartRoutine(OnFinish());
    });

    protected override void OnUpdate()
    {
        if (Patcher.StartUnPack)
        {
            m_SumTime += Time.Delta;
            if (slider is not null)
                slider.Value = Patcher.GetUnpackProgress();
            if (tmp_Speed is not null && m_SumTime > 0)
                tmp_Speed.Text = string.Format(CultureInfo.InvariantCulture, "{0:F} M/S", Patcher.AlreadyUnPackSize / 1024f / m_SumTime);
        }
        if (Patcher.StartDownLoad)
        {
            m_SumTime += Time.Delta;
            if (slider is not null)
                slider.Value = Patcher.GetProgress();
            if (tmp_Speed is not null && m_SumTime > 0)
                tmp_Speed.Text = string.Format(CultureInfo.InvariantCulture, "{0:F}M/S", Patcher.GetLoadSize() / 1024f / m_SumTime);
        }
    }

    private static IEnumerator<Wait?> AfterTipsClosed(Action then)
    {
        yield return Wait.NextFrame;
        then();
    }

    private static void OpenTips(string text, Action confirm, Action cancel) =>
        UIManager.Instance.OpenPanel<UITipsPanel>(tips => tips?.Init(text, confirm, cancel), true);
}
