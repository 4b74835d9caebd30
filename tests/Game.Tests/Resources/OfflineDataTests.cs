/*
 * Checks that a UI record bound on a template is carried into its instances and can undo later
 * changes. The instance's layout is altered and its particles stopped, then ResetProp must bring
 * both back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Resources;

namespace Game.Tests.Resources;

public class OfflineDataTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void PanelRecordingRestoresLayoutAndRestartsParticles()
    {
        var template = Template.Parse("""
            { "name": "Panel", "transform": { "type": "RectTransform" },
              "components": [ { "type": "Game.Resources.UIOfflineData" } ],
              "children": [ { "name": "Bar", "transform": { "type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 0.5], "Pivot": [0.5, 0] },
                              "components": [ { "type": "ParticleSystem" } ] } ] }
            """, "Panel");
        // Binding happens on the template, before Instantiate, so the instance starts with a
        // filled record.
        template.Root.GetComponent<UIOfflineData>()!.BindData();
        var panel = template.Instantiate();
        var bar = (RectTransform)panel.Transform.Find("Bar")!;
        var record = panel.GetComponent<UIOfflineData>()!;
        // The record must point at the instance's own Bar; pointing at the template's would make
        // ResetProp restore the wrong object.
        Assert.Same(bar, record.m_AllPoint[1]);

        bar.AnchorMax = new Vector2(0.2f, 0.2f);
        bar.Pivot = Vector2.One;
        bar.AnchoredPosition3D = new Vector3(7, 7, 7);
        var particles = bar.GameObject.GetComponent<ParticleSystem>()!;
        particles.Stop();
        record.ResetProp();

        // The template gives no position for Bar, so the expected one is zero.
        Assert.Equal((new Vector2(1, 0.5f), new Vector2(0.5f, 0), Vector3.Zero), (bar.AnchorMax, bar.Pivot, bar.AnchoredPosition3D));
        Assert.True(particles.IsPlaying);
    }
}
