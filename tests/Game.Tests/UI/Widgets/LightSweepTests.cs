/*
 * Tests when LightSweep moves the mask texture's offset across an image: after a delay, again and
 * again when looping, or only on Play when the material is shared. MakeSweep builds an image with
 * a material of its own and Offset reads the mask position back from it. Time advances in frames
 * of 0.05 s, and the offset runs from Start to End.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI.Widgets;

public class LightSweepTests
{
    private static readonly Vector2 Start = new(-1f, 0.5f);
    private static readonly Vector2 End = new(1f, 0.5f);

    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);

    private LightSweep MakeSweep<TImage>(string name, bool loop = true, float delay = 0.5f, bool shareMat = false)
        where TImage : Image, new()
    {
        var o = GameObject.Create<RectTransform>(name);
        // Inactive until all settings are assigned, because enabling the object is what schedules
        // the first sweep from loop, delay and shareMat.
        o.SetActive(false);
        o.AddComponent<TImage>().Material = new Material("UI/Shine");
        var sweep = o.AddComponent<LightSweep>();
        (sweep.startOffsetX, sweep.startOffsetY, sweep.endOffsetX, sweep.endOffsetY) = (Start.X, Start.Y, End.X, End.Y);
        (sweep.loop, sweep.delay, sweep.shareMat) = (loop, delay, shareMat);
        o.SetActive(true);
        return sweep;
    }

    private static Vector2 Offset(LightSweep sweep) =>
        sweep.GetComponent<Image>()!.Material!.GetTextureOffset(LightSweep.MaskTexture);

    [Fact]
    public void A_looping_sweep_waits_its_delay_then_runs_each_replay_interval()
    {
        var sweep = MakeSweep<Image>("Shine");

        _host.StepSeconds(0.4);
        // Still zero, not Start: nothing is written to the material until the 0.5 s delay is over.
        Assert.Equal(Vector2.Zero, Offset(sweep));

        _host.StepSeconds(0.5); // 0.9 s: half way through the first sweep
        Assert.InRange(Offset(sweep).X, Start.X + 0.1f, End.X - 0.1f);
        Assert.Equal(0.5f, Offset(sweep).Y);

        _host.StepSeconds(1.0); // 1.9 s: done, resting at the end
        Assert.Equal(End, Offset(sweep));

        _host.StepSeconds(0.7); // 2.6 s: the second sweep began at 2.5 s
        // X runs from -1 to 1, so a negative value means a new sweep is in its first half; without
        // a replay it would still rest at 1.
        Assert.True(Offset(sweep).X < 0f);
    }

    [Fact]
    public void Without_loop_it_sweeps_once_per_enable_and_disabling_cancels_the_pending_sweep()
    {
        var sweep = MakeSweep<Image>("Shine", loop: false);
        // Long enough to pass 2.5 s, where a looping sweep would have started its second run.
        _host.StepSeconds(4.0);
        Assert.Equal(End, Offset(sweep));

        sweep.GameObject.SetActive(false);
        sweep.GameObject.SetActive(true);
        // Shorter than the 0.5 s delay, so the sweep is still pending when the object is switched
        // off.
        _host.StepSeconds(0.3);
        sweep.GameObject.SetActive(false);
        _host.StepSeconds(1.0);
        Assert.False(sweep.IsCalling());
        Assert.Equal(End, Offset(sweep));

        sweep.GameObject.SetActive(true);
        // Just past the delay, so the third enable's sweep has begun and the offset has left End.
        _host.StepSeconds(0.6);
        Assert.True(Offset(sweep).X < End.X);
    }

    [Fact]
    public void A_shared_material_sweep_schedules_nothing_itself()
    {
        var sweep = MakeSweep<Image>("Shine", shareMat: true);
        _host.StepSeconds(3.0);
        Assert.False(sweep.IsCalling());
        Assert.Equal(Vector2.Zero, Offset(sweep));
    }

    [Fact]
    public void Plain_images_sweep_independently_while_a_custom_image_sweep_stops_the_others()
    {
        // With shareMat on, none of the four moves until Play is called, which lets the test
        // choose the overlap.
        var plainA = MakeSweep<Image>("PlainA", shareMat: true);
        var plainB = MakeSweep<Image>("PlainB", shareMat: true);
        var customA = MakeSweep<CustomImage>("CustomA", shareMat: true);
        var customB = MakeSweep<CustomImage>("CustomB", shareMat: true);
        _host.Step();
        Assert.Same(customA.GetComponent<Image>()!.Material, customA.customMat);

        plainA.Play();
        customA.Play();
        _host.StepSeconds(0.3);
        plainB.Play();
        customB.Play();
        // Read before any frame passes, so this is where customA stood when customB started; it
        // must still be there 1.5 s later.
        var frozen = Offset(customA);
        _host.StepSeconds(1.5);

        Assert.Equal(End, Offset(plainA));
        Assert.Equal(End, Offset(plainB));
        Assert.Equal(frozen, Offset(customA));
        Assert.Equal(End, Offset(customB));
    }
}
