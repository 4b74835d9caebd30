using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.UI;

namespace Game.Match.Arena;

/// <summary>A goal's trigger: reports the ball entering to the match manager and plays the goal's celebration.</summary>
public sealed class DoorMgr : Component
{
    /// <summary>Seconds the celebration shows.</summary>
    public const float CelebrationTime = 5f;

    public GameObject? psObj;
    public ParticleSystem[] ps = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Ball"))
            return;
        var manager = GameManager.Instance;
        manager.ShowResult(Transform);
        CameraRig.Instance?.ShakeFor(0.3f, 0.8f);
        // The tutorial steps and the shake come whether or not the manager took the goal.
        if (!manager.isGameGuide)
            return;
        if (manager.guideStep <= 3)
        {
            manager.guidePs?.SetActive(false);
            MatchScripts.Guide(t => t.RefreshMission1(), nameof(ILua_UIGameGuidePanel.RefreshMission1));
        }
        else if (manager.guideStep == 5)
        {
            manager.guideStep = 6;
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
            MatchScripts.Guide(t => t.RefreshMission1(), nameof(ILua_UIGameGuidePanel.RefreshMission1));
        }
    }

    public void ShowPs()
    {
        psObj?.SetActive(true);
        foreach (var system in ps)
            system.Play();
        CallLater(nameof(HidePs), CelebrationTime);
    }

    public void HidePs() => psObj?.SetActive(false);
}
