using System.Globalization;
using Engine.Core;

namespace Game.Core;

/// <summary>Shared helpers. Time stamps are 64-bit Unix seconds; every date is local time, taken with
/// the zone's offset at that moment (so summer time moves no stamp to the wrong day).</summary>
public static partial class Util
{
    private const int StampDigits = 10;

    public static long GetTimeStamp() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The local date and time of the stamp; a stamp longer than 10 characters (milliseconds)
    /// is cut to its first 10.</summary>
    public static DateTime TimeStamp2DateTime(long timeStamp)
    {
        var text = timeStamp.ToString(CultureInfo.InvariantCulture);
        if (text.Length > StampDigits)
        {
            timeStamp = long.Parse(text[..StampDigits], CultureInfo.InvariantCulture);
            Log.Info("<color=#FF0000>Error Num! </color>");
        }
        return DateTimeOffset.FromUnixTimeSeconds(timeStamp).LocalDateTime;
    }

    public static DateTime TimeStamp2DateTime(double timeStamp)
    {
        var text = timeStamp.ToString(CultureInfo.InvariantCulture);
        if (text.Length > StampDigits)
        {
            timeStamp = double.Parse(text[..StampDigits], CultureInfo.InvariantCulture);
            Log.Info("<c=#FF0000>Error Num! </c>");
        }
        return DateTime.UnixEpoch.AddSeconds(timeStamp).ToLocalTime();
    }

    /// <summary>Whole seconds from the epoch to the date (read as local time unless it is marked UTC).</summary>
    public static long DateTime2TimeStamp(DateTime date) =>
        (long)Math.Floor((date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Whether the stamp falls on today's local calendar date: the test behind every daily reset.</summary>
    public static bool IsSameDay(long lastTimeStamp) => IsSameDay(TimeStamp2DateTime(lastTimeStamp), DateTime.Now);

    public static bool IsSameDay(DateTime last, DateTime now) => last.Year == now.Year && last.DayOfYear == now.DayOfYear;

    /// <summary>"hh:mm:ss", each part at least two digits (hours may have more).</summary>
    public static string TimeFormatString(int second) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", second / 3600, second % 3600 / 60, second % 60);

    public static string GetGameCountFormat(int gameCount) => gameCount switch
    {
        <= 5 => gameCount.ToString(CultureInfo.InvariantCulture),
        <= 10 => "6-10",
        _ => "11+",
    };
}
