using Engine.Assets;

namespace Game.Core;

/// <summary>The build switches, shipped as the built-in resource "BuildSetting". The host may change
/// the switches at run time (<see cref="PlatformSetting"/>); such changes live in memory only. The
/// record also carries the build's cipher settings and the web service's settings, which are never logged.</summary>
public sealed class BuildSetting
{
    public const string AssetPath = "BuildSetting";

    private static BuildSetting? _instance;

    static BuildSetting() => SingletonRegistry.Register(static () => _instance = null);

    public bool isOpenPushNotificationIOS = true;
    public bool adEnable = true;
    public bool IsShowAdIcon = true;

    /// <summary>Adverts simulated: every request counts as watched at once, without the host.</summary>
    public bool adDefaultEnable;

    public bool isEngineShowToast;
    public bool showMoreGame;
    public bool showCompanyInfo;
    public AdChannelsType adChannel = (AdChannelsType)1;

    public CipherSettings cipherSettings = new();
    public HttpSettings httpSettings = new();
    public BattleSettings battleSettings = new();

    /// <summary>Raised when the host changes <see cref="showCompanyInfo"/>.</summary>
    public event Action? EventChange;

    /// <summary>The loaded asset; read again when the engine loop that held it is gone.</summary>
    public static BuildSetting Instance => _instance ??= Load();

    internal void RaiseEventChange() => EventChange?.Invoke();

    private static BuildSetting Load() =>
        BuiltInResources.Load<BuildSetting>(AssetPath)
        ?? throw new InvalidOperationException($"Built-in resource '{AssetPath}' is missing or unreadable; the build switches and ciphers cannot run without it.");
}
