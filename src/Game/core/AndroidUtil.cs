/*
 * Passes shake requests to the host only while the player's shake setting is on; both kinds share
 * one time stamp, so a single shake also holds back a sequence that follows too soon.
 */
using Engine.Core;
using Engine.Host;
using Game.Meta;

namespace Game.Core;

/// <summary>The twin of <see cref="Vibration"/> with its own spacing clock; host failures reach the
/// caller. Nothing in the game calls it.</summary>
public static class AndroidUtil
{
    private static float lastTime;

    static AndroidUtil() => SingletonRegistry.Register(static () => lastTime = 0f);

    public static void ShakePhone(long timeMilSecond, int amplitude)
    {
        if (Accept())
            HostApplication.Current.ShakePhone(timeMilSecond, amplitude);
    }

    public static void ShakePhoneSequence(long timeMilSecond, int amplitude, int repeat)
    {
        if (Accept())
            HostApplication.Current.ShakePhoneSequence(timeMilSecond, amplitude, repeat);
    }

    /// <summary>
    /// Skips the spacing test, so a stop gets through right after a shake.
    /// </summary>
    public static void ShakeStop()
    {
        if (PlayerSettingData.Instance.ShakeState)
            HostApplication.Current.ShakeStop();
    }

    private static bool Accept()
    {
        if (!PlayerSettingData.Instance.ShakeState)
            return false;
        var now = (float)Time.RealSinceStart;
        // The stamp starts at 0, so requests in the clock's first MinInterval seconds are refused
        // too.
        if (now - lastTime < Vibration.MinInterval)
            return false;
        // Only accepted requests move the stamp, so refused ones do not prolong the wait.
        lastTime = now;
        return true;
    }
}
