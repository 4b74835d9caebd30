/*
 * Turns match events into visuals for one character; PlayerBase calls it as charge, stun and skill
 * change. Init picks the charge ring, and until it has run progress has no material to write to.
 * StartGame gathers the outfit meshes that the charge shimmer and the highlight work on.
 * SetHeightLight has to follow StartGame, because its two material lists are matched to skinMesh
 * by index. ShowVertigoPs records the current stun in vertigoPs, which the delayed star steps and
 * ShowResult check before they touch the pooled effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Meta;
using Game.Resources;

namespace Game.Match.Character;

/// <summary>The character's own effects: the charge ring, the run and charge trails, the skill and slide
/// effects, the stun stars and the outfit's highlight; the one-shot effects go through <see cref="GamePSPool"/>.</summary>
public sealed class PlayerPsMgr : Component
{
    private const string VertigoEffect = "tx_xuanyun_01";

    public GameObject? trail, storageTrail, skillPs;
    public ParticleSystem? slidePs;
    public Transform? skinParent;

    /// <summary>Charge rings of the human, of team Red and of team Blue.</summary>
    public GameObject? storageCrile1, storageCrile2, storageCrile3;

    public GameObject? storageCrile;
    public Material? storageCountDown;
    public GameObject? storageShowCirle, stroageCirleHideCirle;

    /// <summary>
    /// Doubles as the identity of the current stun: StarsOf compares references with it, so it must
    /// be replaced, not reused, for a new stun.
    /// </summary>
    public GamePSParam? vertigoPs;
    public readonly List<GameObject> vertigoPsStar = [];

    /// <summary>The outfit's meshes; plain mesh renderers here.</summary>
    public readonly List<MeshRenderer> skinMesh = [];
    public Material? oldMat, newMat;
    /// <summary>
    /// Entry i of this list and of the highlight list belongs to skinMesh[i]; refilling skinMesh
    /// calls for rebuilding both.
    /// </summary>
    public readonly List<Material[]> skinMaterialList = [];
    private readonly List<Material[]> highlightMaterialList = [];

    public bool canStorage;

    public void Init(PlayerBase.Team team, bool isSelf)
    {
        // Evaluated once here: an unlock gained afterwards does not bring up the slider until Init
        // runs again. The attack tutorial shows it even while charging is locked.
        canStorage = PlayerData.Instance.playerData.isUnlockStorage || GameGuideService.Instance.attackGuide;
        // All three go off first, so a repeated Init for another team leaves just the newly chosen
        // ring visible.
        foreach (var each in new[] { storageCrile1, storageCrile2, storageCrile3 })
            each?.SetActive(false);
        storageCrile = isSelf ? storageCrile1 : team == PlayerBase.Team.Red ? storageCrile2 : storageCrile3;
        var ring = storageCrile?.Transform;
        storageCountDown = ring?.Find("slider/circle (3)")?.GameObject.GetComponent<MeshRenderer>()?.Material;
        storageShowCirle = ring?.Find("circle (2)")?.GameObject;
        stroageCirleHideCirle = ring?.Find("slider")?.GameObject;
        storageCrile?.SetActive(true);
        storageShowCirle?.SetActive(false);
        stroageCirleHideCirle?.SetActive(canStorage);
        SetStorageProgress(0f);
        ShowSkillPs(false);
    }

    public void StartGame()
    {
        skinMesh.Clear();
        if (skinParent is not null)
            skinMesh.AddRange(skinParent.GameObject.GetComponentsInChildren<MeshRenderer>()
                .Where(r => r.GameObject.ActiveInHierarchy));
        // The template's shimmer materials are shared by every character: each mesh gets its own.
        foreach (var mesh in skinMesh)
            if (mesh.OverlayMaterials.Count > 0 && !ownShimmer.Contains(mesh.OverlayMaterials[0]))
            {
                // Slot 1 of the full list is taken to be the same material as OverlayMaterials[0].
                // Remembering the copy in ownShimmer keeps a second StartGame from copying it
                // again.
                var materials = mesh.SharedMaterials;
                materials[1] = new Material(materials[1]);
                ownShimmer.Add(materials[1]);
                mesh.SharedMaterials = materials;
            }
    }

    private readonly HashSet<Material> ownShimmer = [];

    public void Reset()
    {
        ShowStorageCrile(true);
        SetStorageProgress(0f);
    }

    public void ShowResult()
    {
        ShowSkillPs(false);
        if (LiveVertigo() is { } stars)
            stars.GameObject.SetActive(false);
    }

    public void ShowTrail(bool isShow) => trail?.SetActive(isShow);

    /// <summary>
    /// The mask runs opposite to progress: 0.5 s into a 2 s charge gives 0.25, so _Mask becomes
    /// 0.75. The value is not clamped here.
    /// </summary>
    public void SetStorageProgress(float num) => storageCountDown?.SetFloat("_Mask", 1f - num);

    public void SetStoragePs(bool isStorage)
    {
        storageShowCirle?.SetActive(isStorage);
        // The slider gives way to the charged circle and returns after the charge only if charging
        // is available.
        stroageCirleHideCirle?.SetActive(!isStorage && canStorage);
        if (!isStorage)
            SetStorageProgress(0f);
    }

    public void ShowStorageTrail(bool isShow)
    {
        if (storageTrail is not null)
        {
            // Old trail points are dropped before the object is switched on, or a streak could
            // join the last charge's position to this one. Inactive children are included because
            // the trail is normally off at this moment.
            foreach (var t in storageTrail.GetComponentsInChildren<TrailRenderer>(includeInactive: true))
                t.Clear();
            storageTrail.SetActive(isShow);
        }
        foreach (var mesh in skinMesh)
            if (mesh.IsAlive && mesh.OverlayMaterials.Count > 0)
                mesh.OverlayMaterials[0].SetFloat("_Alpha", isShow ? 1f : 0f);
    }

    public void ShowSkillPs(bool isShow) => skillPs?.SetActive(isShow);

    public void ShowSlidePs(bool isshow)
    {
        if (slidePs is null)
            return;
        slidePs.GameObject.SetActive(isshow);
        if (isshow)
            slidePs.Play();
    }

    public void ShowAttackPs(bool isLeft) =>
        Play(new GamePSParam(isLeft ? "tx_Pelbin_headTrail_L" : "tx_Pelbin_headTrail_R", 2f, Transform, new Vector3(0f, 1.62f, -1.66f)));

    public void ShowHitPs(bool hard) => Play(new GamePSParam(hard ? "tx_hit_02" : "tx_hit_01", 2f, Transform, Vector3.Zero));

    public void ShowRevivePs() => Play(new GamePSParam("tx_revive_01", 2f, Transform));

    /// <summary>The revive ring at <paramref name="pos"/>: colour 1 the human, 3 its team-mate, 2 an opponent.</summary>
    public void ShowRebornCrile(int id, Vector3 pos) => Play(new GamePSParam("tx_tips_0" + id, 2f, pos));

    /// <summary>The stun stars over the head for <paramref name="time"/> seconds: three, then two, then one.</summary>
    public void ShowVertigoPs(float time)
    {
        var param = new GamePSParam(VertigoEffect, time, Transform, new Vector3(0f, 3f, 0f));
        vertigoPsStar.Clear();
        if (Play(param) is not { } effect)
        {
            // Forgetting the former stun also disarms its pending star steps, since their
            // parameter no longer matches.
            vertigoPs = null;
            return;
        }
        vertigoPs = param;
        for (var i = 0; i < 3 && i < effect.Transform.ChildCount; i++)
            vertigoPsStar.Add(effect.Transform.GetChild(i).GameObject);
        SetVertigoPsStar(3);
        // The pool hands the same object to the next request: a step acts only while its own stun is live.
        LuaHelper.Instance.StartDelayEvent(time * 0.3f, () => StarsOf(param, 2));
        // Both delays count from the start of the stun: with 5 seconds, the display changes to two
        // at 1.5 s and to one at 3 s.
        LuaHelper.Instance.StartDelayEvent(time * 0.6f, () => StarsOf(param, 1));
    }

    public void SetVertigoPsStar(int num)
    {
        // Exactly one child is lit, not the first num of them: for 2, the second goes on while the
        // first and third go off.
        for (var k = 1; k <= vertigoPsStar.Count; k++)
            if (vertigoPsStar[k - 1].IsAlive)
                vertigoPsStar[k - 1].SetActive(k == num);
    }

    /// <summary>Loads highlight material <paramref name="id"/> and prepares each outfit mesh's list with it appended.</summary>
    public void SetHeightLight(int id)
    {
        newMat = ResourceManager.Instance.LoadResource<Material>("Assets/Res/Meterial/LightMeterial" + id + ".mat");
        skinMaterialList.Clear();
        highlightMaterialList.Clear();
        foreach (var mesh in skinMesh)
        {
            var kept = mesh.SharedMaterials;
            skinMaterialList.Add(kept);
            // Without a loaded material the highlight entry is the unchanged list, so switching
            // the highlight on alters nothing.
            highlightMaterialList.Add(newMat is null ? kept : [.. kept, newMat]);
        }
    }

    public void ShowHeightLight(bool show)
    {
        var lists = show ? highlightMaterialList : skinMaterialList;
        // The bound on lists.Count makes this a no-op before SetHeightLight has filled them.
        for (var i = 0; i < skinMesh.Count && i < lists.Count; i++)
            if (skinMesh[i].IsAlive)
                skinMesh[i].SharedMaterials = lists[i];
    }

    public void ShowStorageCrile(bool isShwo) => storageCrile?.SetActive(isShwo);

    private void StarsOf(GamePSParam param, int num)
    {
        // If a second stun starts before the first one's steps are due, vertigoPs already holds
        // the newer parameter and the old steps end here.
        if (ReferenceEquals(vertigoPs, param) && param.psTrans is not null)
            SetVertigoPsStar(num);
    }

    private Transform? LiveVertigo() => vertigoPs?.psTrans is { GameObject.IsAlive: true } t ? t : null;

    /// <summary>
    /// Yields null when there is no pool; only the stun effect uses the returned object.
    /// </summary>
    private GameObject? Play(GamePSParam param) => GamePSPool.Instance?.PlayPS(ref param);
}
