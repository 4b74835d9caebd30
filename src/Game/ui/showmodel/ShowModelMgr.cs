using Engine.Animation;
using Engine.Animation.Timeline;
using Engine.Core;
using Game.Match;

namespace Game.UI;

/// <summary>The skill showcase on the stage player's model: plays a skill's timeline on the model, and once
/// per run adds an event near the end of each skill clip that puts the model back in its idle pose.
/// Sits beside the model's animator and timeline player.</summary>
public sealed class ShowModelMgr : Component
{
    public const string SkillEndEventName = "SkillEndEvent";

    /// <summary>Clip names and where in each clip its end event goes, in binding order.</summary>
    public static readonly IReadOnlyList<(string Clip, bool AtQuarter)> SkillClips =
    [
        ("HeadRotete", false),
        ("PangTou", false),
        ("BuJiangWuDe", false),
        ("HaoZiWeiZhi2", false),
        ("KuDangCangLei", true),
        ("WuHuQiFei", false),
    ];

    /// <summary>Seconds before a clip's end at which its end event fires.</summary>
    public const float EndLead = 0.1f;

    public Animator? anim;
    public AnimatorClip[] clips = [];
    public TimelinePlayer? playableDirector;

    /// <summary>The skill timelines: position 0 for skill 1, 1 for skill 4, 2 for skill 5.</summary>
    public List<TimelineAsset?> playableAssets = [];

    protected override void OnCreate() => playableDirector = GetComponent<TimelinePlayer>();

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        Init();
    }

    /// <summary>Binds the clip events, only in the offline game.</summary>
    public void Init()
    {
        if (!OfflineModeMgr.IsOfflineMode())
            return;
        BindClipEvents();
    }

    /// <summary>Stops the timeline, takes the skill's timeline (skills 1, 4 and 5 have one; any other id
    /// replays the one set last) and plays it from its start.</summary>
    public void UseSkillPlay(int id)
    {
        if (playableDirector is null)
        {
            Log.Error($"Skill showcase '{GameObject.Path}' has no timeline player.");
            return;
        }
        playableDirector.Stop();
        var index = id switch
        {
            5 => 2,
            4 => 1,
            1 => 0,
            _ => -1,
        };
        if (index >= 0)
        {
            if (index < playableAssets.Count && playableAssets[index] is { } asset)
                playableDirector.Asset = asset;
            else
                Log.Error($"Skill showcase '{GameObject.Path}' has no timeline {index} for skill {id}; the current one plays.");
        }
        playableDirector.Play();
    }

    public void StopTimeLine() => playableDirector?.Stop();

    /// <summary>The model's skill pose ends; called by the skill clips' end events.</summary>
    public void SkillEndEvent() => UIShowModel.Instance?.player.PlaySkillAnim(0, false);

    /// <summary>The skill timelines start the pose through this signal, with the skill's id.</summary>
    public void PlaySkillSignal(int skillId) => UIShowModel.Instance?.player.PlaySkillAnim(skillId, true);

    // Events added to the controller's clips stay for the rest of the run and are heard by every
    // animator sharing the controller, so the stage records that they were added.
    private void BindClipEvents()
    {
        if (UIShowModel.Instance is not { } stage)
        {
            Log.Error($"Skill showcase '{GameObject.Path}' found no stage; its clip events are not added.");
            return;
        }
        if (stage.isBindShowModelAnimEvent)
            return;
        clips = anim is null ? [] : [.. anim.Clips];
        stage.isBindShowModelAnimEvent = true;
        foreach (var (name, atQuarter) in SkillClips)
        {
            var clip = Array.Find(clips, c => c.Name == name);
            clip?.AddEvent(SkillEndEventName, atQuarter ? 0.25f * clip.Length : clip.Length - EndLead);
        }
        anim?.Rebind();
    }
}
