/*
 * Checks the home screen's pooled fly-in effects and the shop page's moving letters and clouds, on
 * a game started by HomeStage. The fly-in tests start an animation, collect its items before or
 * between clock steps, and then follow the same transforms until they are back under the pool. The
 * shop tests compare positions taken before the motion with those after a number of frames. Waits
 * are slightly longer than the animation they cover.
 */
using System.Numerics;
using Engine.Core;
using Engine.Pooling;
using Engine.Rendering;
using Engine.Tweening;
using Game.UI;

namespace Game.Tests.UI;

// The home screen's fly-ins from the effects' pool and its shop tab's letters and clouds.
public sealed class HomeEffectsTests : IDisposable
{
    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    private static SpawnPool Pool => SpawnPools.TryGet(UIHomePanel.ItemPoolName, out var pool) ? pool : throw new InvalidOperationException("no pool");

    /// <summary>
    /// Looks at active direct children whose names begin with the item's name. The result is a
    /// copied list, so it keeps its transforms after they move to another parent.
    /// </summary>
    private List<Transform> Under(Transform parent, string item) =>
        [.. parent.Children.Where(c => c.Name.StartsWith(item, StringComparison.Ordinal) && c.GameObject.ActiveSelf)];

    [Fact]
    public void Ten_coins_fly_from_around_the_panel_to_the_coin_icon_and_go_back_to_the_pool()
    {
        var home = _game.Home;
        Assert.Same(Pool, home.itemPool);
        // The pool sits beside the UI manager in the hierarchy, not under the home panel.
        Assert.Same(UIManager.Instance.Transform.Parent, Pool.Transform.Parent);

        home.PlayGetCoinAnimation();
        // Collected before any frame runs, while the coins still have scale zero and lie within
        // 150 units of the panel's centre along X.
        var coins = Under(home.Transform, UIHomePanel.CoinIconItem);
        Assert.Equal(UIHomePanel.FlyingCoins, coins.Count);
        Assert.All(coins, c => Assert.Equal(Vector3.Zero, c.LocalScale));
        Assert.All(coins, c => Assert.InRange(c.LocalPosition.X, -150f, 150f));

        _game.Host.StepSeconds(1.45);
        Assert.All(coins, c => Assert.Same(Pool.Transform, c.Parent));
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_trophy_glow_flies_to_the_icon_bursts_there_and_the_burst_returns_half_a_second_later()
    {
        var home = _game.Home;
        home.PlayGetTrophyAnimation();
        var glow = Assert.Single(Under(home.Transform, UIHomePanel.TrophyGlowItem));
        Assert.Equal(home.trans_TrophyFlyStartPos!.Position, glow.Position);

        // By now the glow has landed and is back in the pool, and the burst has taken over at the
        // icon.
        _game.Host.StepSeconds(1.45);
        Assert.Same(Pool.Transform, glow.Parent);
        var burst = Assert.Single(Under(home.Transform, UIHomePanel.TrophyExplodeItem));
        Assert.Equal(home.tran_TrophyIcon!.Position, burst.Position);
        Assert.True(burst.GameObject.GetComponent<ParticleSystem>()!.IsPlaying);

        // Brings the burst to just past its half second of life.
        _game.Host.StepSeconds(0.55);
        Assert.Same(Pool.Transform, burst.Parent);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_shop_title_jumps_letter_by_letter_with_falling_power_for_ever_and_hiding_puts_the_letters_back()
    {
        var shop = _game.Home.uiShopPage!;
        var letters = shop.tmps;
        Assert.Equal(4, letters.Length);
        // The resting places must be read before ShowPage starts the jumps.
        Vector3[] rest = [.. letters.Select(l => l.LocalPosition)];

        shop.ShowPage();
        Assert.True(shop.GameObject.ActiveSelf);
        // Keeps each letter's greatest rise over 144 frames. The powers 30, 28, 26 and 24 are
        // expected, with 1.5 allowed below because a frame may miss the top.
        var highest = new float[4];
        for (var frame = 0; frame < 2 * 72; frame++)
        {
            _game.Host.Step();
            for (var i = 0; i < 4; i++)
                highest[i] = MathF.Max(highest[i], letters[i].LocalPosition.Y - rest[i].Y);
        }
        // Each letter rises about its power (a parabola's top, sampled per frame); a later one less.
        for (var i = 0; i < 4; i++)
            Assert.InRange(highest[i], 30f - 2 * i - 1.5f, 30f - 2 * i + 0.01f);
        // Still running after all those frames, so the jump repeats.
        Assert.True(Tweens.IsTweening(UIShopPage.TextJumpId));

        // Hiding has to stop the tween and also restore the positions; a letter caught in mid-jump
        // would otherwise stay raised.
        shop.HidePage();
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.False(Tweens.IsTweening(UIShopPage.TextJumpId));
        Assert.Equal(rest, letters.Select(l => l.LocalPosition));
    }

    [Fact]
    public void Clouds_drift_left_per_frame_each_faster_than_the_last_and_wrap_past_the_left_edge()
    {
        var shop = _game.Home.uiShopPage!;
        shop.ShowPage();
        var clouds = shop.clouds;
        // Along the cloud's own axis, in world units.
        float[] before = [.. clouds.Select(c => c.Position.X)];
        // Ten frames move the first cloud by 0.2, so 0.02 a frame, and the second by twice that.
        _game.Host.Step(10);
        Assert.Equal(-0.2f, clouds[0].Position.X - before[0], 3);
        Assert.Equal(-0.4f, clouds[1].Position.X - before[1], 3);

        // Placed so close to the edge that one frame's drift crosses it; the cloud must then land
        // exactly on CloudWrapX.
        clouds[0].LocalPosition = clouds[0].LocalPosition with { X = -799.99f };
        _game.Host.Step();
        Assert.Equal(UIShopPage.CloudWrapX, clouds[0].LocalPosition.X);
    }
}
