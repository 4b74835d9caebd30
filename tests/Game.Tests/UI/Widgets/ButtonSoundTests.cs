/*
 * Tests that UIButtonSound hooks its button's click and plays the named sound through
 * AudioManager. The sounds playing in the audio toolkit are counted after a single click, so a
 * listener added twice would show as a second sound.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Tests.Core;
using Game.Tests.Meta;
using Game.UI;

namespace Game.Tests.UI.Widgets;

public class ButtonSoundTests : IDisposable
{
    private readonly ContentBundles _content = new();
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Each_click_plays_the_sound_once_at_full_volume_however_often_the_button_was_re_enabled()
    {
        var o = GameObject.Create<RectTransform>("btn_Start");
        var button = o.AddComponent<Button>();
        var sound = o.AddComponent<UIButtonSound>();
        sound.SoundName = "Click";
        // With the first enable this makes four. If each one added a listener without removing the
        // last, the click would start four sounds and Assert.Single would fail.
        for (var i = 0; i < 3; i++)
        {
            o.SetActive(false);
            o.SetActive(true);
        }

        button.OnPointerClick(new PointerEventData());

        var played = Assert.Single(AudioManager.Instance!.Toolkit.Playing);
        Assert.Equal(("Click", 1f), (played.Id, played.BaseVolume));
        Assert.Contains(_log.Lines, l => l.Text == "btn_Start  点击音效");
    }

    [Fact]
    public void A_button_added_after_the_sound_component_is_picked_up_when_enabled()
    {
        var o = GameObject.Create<RectTransform>("btn_Late");
        var sound = o.AddComponent<UIButtonSound>();
        sound.SoundName = "Hit";
        // The button comes after the sound component, which therefore cannot find it when added;
        // the off and on below gives it another chance to look.
        var button = o.AddComponent<Button>();
        o.SetActive(false);
        o.SetActive(true);

        button.OnPointerClick(new PointerEventData());

        Assert.Same(button, sound.btn);
        Assert.Equal(["Hit"], AudioManager.Instance!.Toolkit.Playing.Select(s => s.Id));
    }
}
