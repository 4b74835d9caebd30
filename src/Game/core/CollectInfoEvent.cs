using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Host;

namespace Game.Core;

/// <summary>The game's only analytics sender: names an event, flattens its key/value list into
/// "key-value|key-value" and hands both to the host's analytics object. Never throws to the caller;
/// a host failure loses the event.</summary>
public static class CollectInfoEvent
{
    private static bool _isOpen = true;

    static CollectInfoEvent() => SingletonRegistry.Register(static () => _isOpen = true);

    /// <summary>The analytics switch; while clear <see cref="SendEvent(string, string[])"/> sends nothing.
    /// The level, payment and page reports do not look at it.</summary>
    public static bool IsOpen
    {
        get => _isOpen;
        set => _isOpen = value;
    }

    // The sender needs no set-up (the host is looked up per event); the call is kept for the start-up order.
    public static void Init() { }

    public static void SendEvent(EventType eventType, params string[]? event_params) => SendEvent(eventType.ToString(), event_params);

    public static void SendEventWithCount(EventType eventType, string count, params string[]? event_params) =>
        SendEvent(eventType + count, event_params);

    public static void SendEvent(string eventName, params string[]? event_params)
    {
        try
        {
            var host = HostApplication.Current;
            var text = ParamText(event_params);
            if (_isOpen)
                host.SendEvent(eventName, text);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Keys and values joined as they are: a "-" or "|" inside them is not escaped. An odd last
    /// key is written without its "-".</summary>
    public static string ParamText(string[]? event_params)
    {
        if (event_params is null || event_params.Length == 0)
            return "";
        var text = new StringBuilder();
        for (var i = 0; i < event_params.Length; i++)
        {
            if (i % 2 == 0)
            {
                text.Append(event_params[i]);
                if (i + 1 < event_params.Length)
                    text.Append('-').Append(event_params[i + 1]);
            }
            else if (i != event_params.Length - 1)
                text.Append('|');
        }
        return text.ToString();
    }

    public static void SendHardwareInfo()
    {
        var d = DeviceFacts.Current;
        var g = d.Graphics;
        var info = string.Create(CultureInfo.InvariantCulture,
            $"型号:{d.DeviceModel}\nCPU型号：{d.ProcessorType}\n ({d.ProcessorCount} cores核心数, {d.SystemMemoryMB}MB RAM内存)\n \n 显卡型号：{g.DeviceName}\n {Screen.Width}x{Screen.Height} @{g.RefreshRate} ({g.MemoryMB}MB VRAM显存)\n shaderLevel:{g.ShaderLevel}\n graphicsVendor:{g.DeviceVendor}");
        SendEvent(EventType.HardwarInfo, "info", info);
    }

    public static void StartLevel(int level)
    {
        Log.Info("开始关卡：" + level.ToString(CultureInfo.InvariantCulture));
        try
        {
            HostApplication.Current.StartLevel(level.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception)
        {
            Log.Error("Send Start Level Info Fail");
        }
    }

    public static void FailLevel(int level)
    {
        Log.Info("失败关卡：" + level.ToString(CultureInfo.InvariantCulture));
        Quietly(h => h.FailLevel(level.ToString(CultureInfo.InvariantCulture)));
    }

    public static void FinishLevel(int level)
    {
        Log.Info("完成关卡：" + level.ToString(CultureInfo.InvariantCulture));
        Quietly(h => h.FinishLevel(level.ToString(CultureInfo.InvariantCulture)));
    }

    public static void PayEvent(float price, float coin, int source)
    {
        Log.Info("PayEvent：" + price.ToString(CultureInfo.InvariantCulture));
        Quietly(h => h.PayEvent(price, coin, source));
    }

    public static void PayEvent(float money, string item, int number, float price, int source)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"PayEvent：{money} {item} {number} {price} {source}"));
        Quietly(h => h.PayEvent(money, item, number, price, source));
    }

    public static void PageStart(string pageName) => Quietly(h => h.pageStart(pageName));

    public static void PageEnd(string pageName) => Quietly(h => h.pageEnd(pageName));

    private static void Quietly(Action<IHostApplication> call)
    {
        try
        {
            call(HostApplication.Current);
        }
        catch (Exception)
        {
            // These reports drop a host failure: the event is lost, the game goes on.
        }
    }
}
