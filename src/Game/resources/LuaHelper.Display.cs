using Engine.Animation.Clips;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Resources;

// Display operations the scripts ask for.
public sealed partial class LuaHelper
{
    /// <summary>Where <see cref="OpenUrl"/> hands checked addresses; the desktop's default browser.</summary>
    internal static Action<Uri> UrlOpener { get; set; } = DefaultOpener;

    public void AnimPlayForward(ClipPlayer anim, string clipName) => AnimationEx.PlayForward(anim, clipName);

    public void AnimPlayBackward(ClipPlayer anim, string clipName) => AnimationEx.PlayBackward(anim, clipName);

    public void SetObjActive(GameObject? obj, bool isActive) => obj.SetActiveEx(isActive);

    public void SetObjActive(Transform trans, bool isActive) => trans.SetActiveEx(isActive);

    /// <summary>The sprite at that bundle path, or null (logged) when none comes back.</summary>
    public Sprite? LoadSprite(string spriteName)
    {
        var sprite = ResourceManager.Instance.LoadResource<Sprite>(spriteName);
        if (sprite is null)
            Log.Error("图片加载失败： " + spriteName);
        return sprite;
    }

    /// <summary>The name of an enumeration value; a number from a script is passed on as its text.</summary>
    public string EnumToString(object obj) => obj.ToString() ?? "";

    public void PlayPS(ParticleSystem[] ps)
    {
        foreach (var system in ps)
            system.Play();
    }

    /// <summary>Opens an absolute http or https address; anything else (files, other schemes, relative
    /// texts) is refused and logged, since the address comes from script data.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"OpenUrl refused '{url}': only http and https addresses are opened.");
            return;
        }
        UrlOpener(uri);
    }

    /// <summary>The length in seconds of that clip of the animation; 0 when it has none of that name.</summary>
    public float GetAnimationState(ClipPlayer anim, string clipName) => anim.GetState(clipName)?.Length ?? 0f;

    /// <summary>Drops every listener code added to the click event, then raises it once: the calls fixed
    /// in the layout still run.</summary>
    public void RemoveBtnListener(Button btn)
    {
        btn.OnClick.RemoveAllListeners();
        btn.OnClick.Invoke(btn);
    }

    /// <summary>A copy of <paramref name="t"/>'s object under <paramref name="parent"/> at <paramref name="t"/>'s
    /// world position, rotation and local scale, with every button on it and its active descendants removed.</summary>
    public GameObject CloneGameObject(Transform t, Transform parent)
    {
        var copy = GameObject.Instantiate(t.GameObject, parent, worldPositionStays: true);
        copy.Transform.Position = t.Position;
        copy.Transform.LocalScale = t.LocalScale;
        copy.Transform.EulerAngles = t.EulerAngles;
        foreach (var button in copy.GetComponentsInChildren<Button>())
            button.Destroy();
        return copy;
    }

    private static void DefaultOpener(Uri uri)
    {
        try
        {
            System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"OpenUrl could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }
}
