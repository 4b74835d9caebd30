using Engine.Core;
using Engine.Host;
using Game.Meta;

namespace Game.Core;

/// <summary>Phone vibration through the host's device utility. Requests are dropped while vibration is
/// off in the settings and when they come less than 0.1 s of real time after the last accepted one
/// (the clock starts at 0, so the first 0.1 s after start-up are quiet too). A host failure is logged.</summary>
public static class Vibration
{
    public const float MinInterval = 0.1f;

    private static float lastTime;

    static Vibration() => SingletonRegistry.Register(static () => lastTime = 0f);

    public static void ShakePhone(long timeMilSecond, int amplitude) =>
        Request(host => host.ShakePhone(timeMilSecond, amplitude));

    public static void ShakePhoneSequence(long timeMilSecond, int amplitude, int repeat) =>
        Request(host => host.ShakePhoneSequence(timeMilSecond, amplitude, repeat));

    public static void ShakeStop()
    {
        if (!PlayerSettingData.Instance.ShakeState)
            return;
        Call(host => host.ShakeStop());
    }

    private static void Request(Action<IHostApplication> call)
    {
        if (!PlayerSettingData.Instance.ShakeState)
            return;
        var now = (float)Time.RealSinceStart;
        if (now - lastTime < MinInterval)
            return;
        lastTime = now;
        Call(call);
    }

    private static void Call(Action<IHostApplication> call)
    {
        try
        {
            call(HostApplication.Current);
        }
        catch (Exception e)
        {
            Log.Error("震动调用：" + e.Message);
        }
    }
}
