/*
 * Plays the home screen's coin and trophy rewards with pooled effects. TakeItemPool fetches the
 * shared pool and adds the templates it lacks; both play methods draw from itemPool and do nothing
 * without it or their anchor transforms. Each effect grows, flies to its icon and goes back to the
 * pool when its sequence ends, the trophy by way of a short burst.
 */
using System.Numerics;
using Engine.Core;
using Engine.Pooling;
using Engine.Rendering;
using Engine.Tweening;
using Game.Resources;

namespace Game.UI;

// The coin and trophy fly-ins, from the effects' spawn pool under the kept UI root.
public partial class UIHomePanel
{
    public const string ItemPoolName = "UIItemPool";
    public const string CoinIconItem = "CoinIcon";
    public const string TrophyGlowItem = "UI_jiangbei_glow";
    public const string TrophyExplodeItem = "UI_jiangbei_eplode";
    public const string ItemFolder = "Assets/Res/Prefabs/UI/Item/";
    public const int FlyingCoins = 10;
    public const float FlySeconds = 0.7f;

    /// <summary>
    /// Each name is both the pool key and the file name: CoinIcon loads
    /// Assets/Res/Prefabs/UI/Item/CoinIcon.prefab.
    /// </summary>
    private static readonly string[] PoolItems = [CoinIconItem, TrophyGlowItem, TrophyExplodeItem];

    // The pool lives in the first scene, which loads before the bundles: its effect templates come from
    // the bundles when the first home panel takes it.
    private static SpawnPool? TakeItemPool()
    {
        if (!SpawnPools.TryGet(ItemPoolName, out var pool))
        {
            Log.Error($"There is no spawn pool \"{ItemPoolName}\"; the home screen's fly-ins do not show.");
            return null;
        }
        foreach (var item in PoolItems)
        {
            // The pool outlives a panel, so a later call skips what an earlier one added.
            if (pool.Contains(item))
                continue;
            // A failed load is logged and the loop goes on, so the other effects still work.
            if (ResourceManager.Instance.LoadResource<Template>(ItemFolder + item + ".prefab") is { } template)
                pool.Add(template, item);
            else
                Log.Error(Game.Meta.ConfigAsset.LoadFailed + ItemFolder + item + ".prefab");
        }
        return pool;
    }

    public void PlayGetCoinAnimation()
    {
        if (itemPool is not { } pool || tran_CoinIcon is null)
            return;
        for (var i = 0; i < FlyingCoins; i++)
        {
            // A failed spawn ends the loop; coins already launched finish their flight.
            if (pool.Spawn(CoinIconItem, Transform) is not { } coin)
                return;
            coin.LocalPosition = new Vector3(SharedRandom.Range(-150f, 150f), SharedRandom.Range(-150f, 150f), 0f);
            coin.LocalScale = Vector3.Zero;
            var target = tran_CoinIcon.Position;
            // Subtracting a negative x moves right: a draw of -10 puts the first waypoint 10 right
            // of the icon and 30 below it, and the coin then rises into it.
            Vector3[] path = [target - new Vector3(SharedRandom.Range(-15, -5), 30f, 0f), target];
            var flight = Tween.NewSequence();
            // The random growing time staggers the coins, which land 1.0 to 1.4 s after the start.
            flight.Append(coin.ScaleTo(1f, SharedRandom.Range(0.3f, 0.7f)))
                .Append(coin.PathTo(path, FlySeconds, 10));
            flight.WhenDone(() => pool.Despawn(coin));
        }
    }

    public void PlayGetTrophyAnimation()
    {
        // Tested before spawning, so no glow is taken from the pool without a start and a goal.
        if (itemPool is not { } pool || tran_TrophyIcon is null || trans_TrophyFlyStartPos is null)
            return;
        if (pool.Spawn(TrophyGlowItem, Transform) is not { } glow)
            return;
        glow.Position = trans_TrophyFlyStartPos.Position;
        glow.LocalScale = Vector3.Zero;
        // A local copy, so the landing callback uses the same icon even if the field changes in
        // flight.
        var icon = tran_TrophyIcon;
        var flight = Tween.NewSequence();
        flight.Append(glow.ScaleTo(1f, SharedRandom.Range(0.3f, 0.7f)))
            .Append(glow.MoveTo(icon.Position, FlySeconds).WithEase(Ease.OutCubic));
        flight.WhenDone(() =>
        {
            // Returned before the burst is tried, so the glow goes back even when no burst can be
            // spawned.
            pool.Despawn(glow);
            if (pool.Spawn(TrophyExplodeItem, icon.Position, Quaternion.Identity, Transform) is not { } burst)
                return;
            burst.GameObject.GetComponent<ParticleSystem>()?.Play();
            // The burst has no sequence to end it, so a delayed call returns it after half a
            // second.
            luaHelper.StartDelayEvent(0.5f, () => pool.Despawn(burst));
        });
    }
}
