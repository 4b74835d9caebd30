using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>Plays <see cref="SoundName"/> at full volume each time the button on this object is clicked.</summary>
public sealed class UIButtonSound : Component
{
    public Button? btn;

    /// <summary>The audio id played; layouts set it.</summary>
    public string SoundName = "";

    protected override void OnCreate()
    {
        btn = GetComponent<Button>();
        btn?.OnClick.AddListener(aPlayClickMusic);
    }

    // Re-enabling must not stack a second registration: one click, one sound.
    protected override void OnEnable()
    {
        btn ??= GetComponent<Button>();
        if (btn is null)
            return;
        btn.OnClick.RemoveListener(aPlayClickMusic);
        btn.OnClick.AddListener(aPlayClickMusic);
    }

    public void aPlayClickMusic()
    {
        Log.Info(GameObject.Name + "  点击音效");
        AudioManager.Instance?.PlaySound(SoundName, 1f, 0f);
    }
}
