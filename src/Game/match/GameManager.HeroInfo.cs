using System.Numerics;
using Engine.Core;
using Game.Match.Character;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Match;

// The head-up widgets: a name and strength bar per character, and the off-screen ball marker.
public sealed partial class GameManager
{
    public const string HeroInfoPath = "Assets/Res/Prefabs/UI/Item/UIHeroInfo.prefab";
    public const string BallTipsPath = "Assets/Res/Prefabs/UI/Item/BallTips.prefab";

    /// <summary>Widgets wait out of sight until their first frame places them.</summary>
    private static readonly Vector3 Parked = new(5000f, 5000f, 0f);

    // Undo of each widget's subscription to its character's strength, in widget order.
    private readonly List<Action> heroInfoUnsubscribes = [];

    /// <summary>A widget for every character, named by list position from the generated computer names.</summary>
    public void CreateHeroInfo()
    {
        var names = NPCNameService.Instance.GetNPCName();
        for (var i = 0; i < playerBaseList.Count; i++)
        {
            var player = playerBaseList[i];
            CreateHeroInfo(player.id % 2 == 0, !player.isAi, i < names.Length ? names[i] : null, player);
        }
    }

    public void CreateHeroInfo(bool isBlue, bool isSelf, string? name, PlayerBase playerBase)
    {
        if (LoadWidget(HeroInfoPrefab, HeroInfoPath) is not { } template)
            return;
        HeroInfoPrefab = template;
        var parent = UIManager.Instance.transforms[(int)PanelType.UI].Find("HeroInfo");
        var made = GameObject.Instantiate(template.Root, Parked, Quaternion.Identity);
        made.Transform.SetParent(parent, worldPositionStays: false);
        if (made.GetComponent<UIHeroInfo>() is not { } widget)
        {
            Log.Error($"'{HeroInfoPath}' has no {nameof(UIHeroInfo)}.");
            made.Destroy();
            return;
        }
        if (isSelf)
            name = PlayerData.Instance.Name;
        widget.Init(isBlue, isSelf, name, playerBase.Transform, CameraRig.Instance?.camera);
        widget.UpdateSlider(playerBase.strength, playerBase.totalStrength);
        Action<float> show = value => widget.UpdateSlider(value, playerBase.totalStrength);
        playerBase.PlayerStrengthChange += show;
        heroInfoUnsubscribes.Add(() => playerBase.PlayerStrengthChange -= show);
        heroInfoList.Add(widget);
    }

    /// <summary>Destroys every name bar and, when asked, the ball marker.</summary>
    public void ClearHeroInfo(bool cleanBallTip)
    {
        foreach (var unsubscribe in heroInfoUnsubscribes)
            unsubscribe();
        heroInfoUnsubscribes.Clear();
        foreach (var widget in heroInfoList)
            widget.GameObject.Destroy();
        heroInfoList.Clear();
        if (cleanBallTip && uiBallTips is not null)
        {
            uiBallTips.GameObject.Destroy();
            uiBallTips = null;
        }
    }

    /// <summary>Shows or hides the widget at list position <paramref name="id"/>.</summary>
    public void SetHeroInfoShow(int id, bool show)
    {
        if (id >= 0 && id < heroInfoList.Count)
            heroInfoList[id].GameObject.SetActive(show);
    }

    public void CreateBallTips()
    {
        if (LoadWidget(BallTipsPrefab, BallTipsPath) is not { } template)
            return;
        BallTipsPrefab = template;
        var made = GameObject.Instantiate(template.Root, Parked, Quaternion.Identity);
        made.Transform.SetParent(UIManager.Instance.transforms[(int)PanelType.UI], worldPositionStays: false);
        uiBallTips = made.GetComponent<UIBallTips>();
        uiBallTips?.Init(ballTran, CameraRig.Instance?.camera);
    }

    // A widget template set in the scene, else loaded once from the bundles; a failure costs that widget only.
    private static Template? LoadWidget(Template? set, string path)
    {
        if (set is not null)
            return set;
        var loaded = ResourceManager.Instance.LoadResource<Template>(path);
        if (loaded is null)
            Log.Error("预制资源加载失败===" + path);
        return loaded;
    }
}
