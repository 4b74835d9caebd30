/*
 * Runs a full match stage and checks the effects a character's PlayerPsMgr controls: hit and stun
 * effects drawn from the shared GamePSPool, the charge ring, the highlight and the charge trail.
 * Tests call the manager directly and let the match host advance time where an effect depends on
 * it. StartGame is called first in the tests that look at skinMesh.
 */
using Game.Match;
using Game.Match.Character;

namespace Game.Tests.Match.Effects;

// The characters' own effects in a running match.
public sealed class PlayerPsMgrTests : IDisposable
{
    private readonly PlayStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private PlayerPsMgr Effects => _stage.Human.psMgr!;

    /// <summary>
    /// Gives the one-based numbers of the active stars: if only the third object is active the
    /// result is [3], and with none active it is empty.
    /// </summary>
    private int[] Stars() => [.. Effects.vertigoPsStar.Select((s, i) => s.ActiveSelf ? i + 1 : 0).Where(k => k > 0)];

    /// <summary>
    /// The newest list entry is the hit effect just requested. Its delayTime stays 0 through three
    /// paused seconds and turns to -1 in the first step after play resumes, so a pause postpones
    /// placement without losing the request.
    /// </summary>
    [Fact]
    public void While_the_match_is_paused_a_requested_effect_stays_unplaced()
    {
        PlayStage.Manager.gameState = GameState.Pause;
        Effects.ShowHitPs(true);
        var hit = GamePSPool.Instance!.PSList[^1];
        _stage.Match.Host.StepSeconds(3);
        Assert.Equal((0f, false), (hit.delayTime, hit.psTrans!.GameObject.ActiveSelf));

        PlayStage.Manager.gameState = GameState.Playing;
        _stage.Match.Host.Step();
        Assert.Equal((-1f, true), (hit.delayTime, hit.psTrans!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The samples fall at 0.1 s, 0.95 s and 1.85 s, which fits star changes at three and six
    /// tenths of 3 s, that is 0.9 s and 1.8 s.
    /// </summary>
    [Fact]
    public void A_three_second_stun_counts_its_stars_down_at_the_tenths_of_its_time()
    {
        Effects.ShowVertigoPs(3f);
        _stage.Match.Host.StepSeconds(0.1);
        Assert.Equal([3], Stars());
        _stage.Match.Host.StepSeconds(0.85);
        Assert.Equal([2], Stars());
        _stage.Match.Host.StepSeconds(0.9);
        Assert.Equal([1], Stars());
    }

    /// <summary>
    /// The first stun's star changes are still pending when its effect is recycled after 0.5 s, and
    /// the pool hands the same transform to the second stun. The old changes fall due within the
    /// next 1.5 s and must not touch the new stun, which is early in its 10 s and still shows star
    /// 3.
    /// </summary>
    [Fact]
    public void A_late_star_step_leaves_the_next_stun_on_the_same_effect_alone()
    {
        Effects.ShowVertigoPs(3f);
        _stage.Match.Host.StepSeconds(0.5);
        var first = Effects.vertigoPs!.psTrans;
        Assert.True(GamePSPool.Instance!.TryRecycle("tx_xuanyun_01"));
        Effects.ShowVertigoPs(10f);
        Assert.Same(first, Effects.vertigoPs!.psTrans);

        _stage.Match.Host.StepSeconds(1.5);

        Assert.Equal([3], Stars());
    }

    [Fact]
    public void The_charge_ring_is_the_humans_or_its_teams()
    {
        foreach (var player in PlayStage.Manager.playerList)
        {
            var effects = player.psMgr!;
            var expected = !player.isAi ? effects.storageCrile1
                : player.team == PlayerBase.Team.Red ? effects.storageCrile2 : effects.storageCrile3;
            Assert.Same(expected, effects.storageCrile);
            Assert.True(effects.storageCrile!.ActiveSelf);
            Assert.NotNull(effects.storageCountDown);
        }
    }

    /// <summary>
    /// The mask runs opposite to the progress: 0.25 charged gives 1 - 0.25 = 0.75. Hiding the
    /// charged circle puts it back to 1, the value for no progress.
    /// </summary>
    [Fact]
    public void Charge_progress_and_the_charged_circle_drive_the_ring()
    {
        Effects.canStorage = true;
        Effects.SetStorageProgress(0.25f);
        Assert.Equal(0.75f, Effects.storageCountDown!.GetFloat("_Mask"));
        Effects.SetStoragePs(true);
        Assert.Equal((true, false), (Effects.storageShowCirle!.ActiveSelf, Effects.stroageCirleHideCirle!.ActiveSelf));
        Effects.SetStoragePs(false);
        Assert.Equal((false, true, 1f), (Effects.storageShowCirle.ActiveSelf, Effects.stroageCirleHideCirle.ActiveSelf,
            Effects.storageCountDown.GetFloat("_Mask")));
    }

    /// <summary>
    /// The materials are captured before the highlight starts, so the last check shows that
    /// switching it off restores exactly those and leaves no added material behind.
    /// </summary>
    [Fact]
    public void The_highlight_appends_its_material_and_gives_the_kept_ones_back()
    {
        Effects.StartGame();
        Assert.NotEmpty(Effects.skinMesh);
        var before = Effects.skinMesh.Select(m => m.SharedMaterials).ToList();
        Effects.SetHeightLight(1);
        Effects.ShowHeightLight(true);
        Assert.All(Effects.skinMesh, m => Assert.Same(Effects.newMat, m.SharedMaterials[^1]));
        Effects.ShowHeightLight(false);
        Assert.Equal(before, Effects.skinMesh.Select(m => m.SharedMaterials));
    }

    /// <summary>
    /// Trails are emptied on hiding as well as on showing, so no old streak reappears. Inactive
    /// children are included because the trail object is itself switched off when hidden. The last
    /// check keeps the alpha check from passing on meshes without overlays.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_charge_trail_clears_its_trails_and_sets_the_outfits_shimmer(bool show, float alpha)
    {
        Effects.StartGame();
        var trails = Effects.storageTrail!.GetComponentsInChildren<Engine.Rendering.TrailRenderer>(includeInactive: true);
        Assert.NotEmpty(trails);
        Effects.ShowStorageTrail(show);
        Assert.Equal(show, Effects.storageTrail.ActiveSelf);
        Assert.All(trails, t => Assert.Equal(0, t.PositionCount));
        Assert.All(Effects.skinMesh.Where(m => m.OverlayMaterials.Count > 0), m => Assert.Equal(alpha, m.OverlayMaterials[0].GetFloat("_Alpha")));
        Assert.Contains(Effects.skinMesh, m => m.OverlayMaterials.Count > 0);
    }
}
