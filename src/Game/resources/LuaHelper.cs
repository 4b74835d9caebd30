using System.Text;
using Engine.Core;
using Game.Core;

namespace Game.Resources;

/// <summary>The one host object the panel scripts call: panels, scenes, save data and services,
/// analytics, times, delays and a few display operations. It also carries the typed views of the
/// script tables, which the host code uses. Placed in the first scene beside
/// <see cref="LuaHotFixManager"/>; never created by code.</summary>
public sealed partial class LuaHelper : Component
{
    private static LuaHelper? instance;

    // Reused by every GetTimeStr; its result is copied out before the next call.
    private readonly StringBuilder timeSB = new();

    static LuaHelper() => SingletonRegistry.Register(static () => instance = null);

    public static LuaHelper Instance => instance is { IsAlive: true } helper
        ? helper
        : throw new InvalidOperationException("No LuaHelper exists; it is placed in the first scene \"Launcher\".");

    /// <summary>The facade when the first scene has placed one; null otherwise.</summary>
    public static LuaHelper? Current => instance is { IsAlive: true } helper ? helper : null;

    protected override void OnCreate()
    {
        instance = this;
        GameObject.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Calls <paramref name="callBack"/> once after that many seconds of scaled time. The delay
    /// cannot be cancelled; it is dropped only when this component's routines stop.</summary>
    public void StartDelayEvent(float delayTime, Action? callBack) => StartRoutine(Delay(delayTime, callBack));

    private static IEnumerator<Wait?> Delay(float delayTime, Action? callBack)
    {
        yield return Wait.Seconds(delayTime);
        callBack?.Invoke();
    }

    public long GetTimeStamp() => Util.GetTimeStamp();

    public bool IsSameDay(long lastTimeStamp) => Util.IsSameDay(lastTimeStamp);

    /// <summary>"H:MM:SS", the hours in as many digits as they need: 3725 gives "1:02:05".</summary>
    public string GetTimeStr(int second)
    {
        var hours = second / 3600;
        var rest = second % 3600;
        var minutes = rest / 60;
        var seconds = rest % 60;
        timeSB.Clear();
        timeSB.Append(hours.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(':');
        if (rest < 600)
            timeSB.Append('0');
        timeSB.Append(minutes.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(':');
        if (seconds <= 9)
            timeSB.Append('0');
        timeSB.Append(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return timeSB.ToString();
    }
}
