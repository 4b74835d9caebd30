using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.UI;

/// <summary>The display-model stage: the local player's model on a turntable, three further models and an
/// effect, kept beside the canvas for the whole run and arranged for the screen that shows it. Its own
/// camera draws it into the render texture the home, match-found and result layouts show.</summary>
public sealed class UIShowModel : Component
{
    /// <summary>The screen the stage is arranged for.</summary>
    public enum ShowModelPanelType
    {
        Home = 0,
        MatchSuccess = 1,
        Result = 2,
    }

    /// <summary>The template the start-up code instantiates once per run.</summary>
    public const string TemplatePath = "Assets/Res/Prefabs/UI/ShowModel/UIShowModel.prefab";

    /// <summary>The picture the stage camera draws into, shared by path with the layouts' raw images.</summary>
    public const string RenderTexturePath = "Assets/Res/Prefabs/UI/ShowModel/ShowModel.renderTexture";

    /// <summary>The layer of every stage object: the stage camera draws only it, every scene camera leaves it out.</summary>
    public const int StageLayer = 12;

    private static UIShowModel? instance;

    static UIShowModel() => SingletonRegistry.Register(static () => instance = null);

    public UISingleModelController player = null!;
    public UISingleModelController p2 = null!;
    public UISingleModelController p3 = null!;
    public UISingleModelController p4 = null!;
    public GameObject? obj_Effect;
    public bool isBindShowModelAnimEvent;

    /// <summary>The one stage; none until the first home panel of the run has opened.</summary>
    public static UIShowModel? Instance => instance is { IsAlive: true } stage ? stage : null;

    protected override void OnCreate()
    {
        instance = this;
        GameObject.KeepAcrossLoads();
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Shows the stage in the arrangement of <paramref name="type"/>, or hides it whatever the type.
    /// An unknown type shows the stage in its last arrangement.</summary>
    public void ShowOrHideShowModelGO(ShowModelPanelType type, bool isEnter)
    {
        if (!isEnter)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        (float yaw, bool others, bool effect) arrangement;
        switch (type)
        {
            case ShowModelPanelType.Result:
                arrangement = (190f, false, false);
                break;
            case ShowModelPanelType.MatchSuccess:
                arrangement = (170f, true, false);
                break;
            case ShowModelPanelType.Home:
                arrangement = (270f, false, true);
                break;
            default:
                return;
        }
        player.SetModelRotate(new Vector3(0f, arrangement.yaw, 0f));
        p2.GameObject.SetActive(arrangement.others);
        p3.GameObject.SetActive(arrangement.others);
        p4.GameObject.SetActive(arrangement.others);
        obj_Effect.SetActiveEx(arrangement.effect);
    }

    /// <summary>One frame's turn of the player's model; call it every frame to keep it turning.</summary>
    public void RotateHomeModel(bool isLeft) => player.RotateModel(isLeft);
}
