using Engine.Core;

namespace Game.Core;

/// <summary>This device's unique identifier: 32 lower-case hexadecimal digits drawn at random the first
/// time it is asked for and kept in the preference store, so it stays the same across runs of one data
/// folder and differs between instances run side by side with their own folders. A host may set
/// <see cref="Override"/> (from its command line, say) to run an instance under a chosen id.</summary>
public static class DeviceIdentity
{
    public const string PreferenceKey = "DeviceUniqueIdentifier";

    private static string? _override;

    static DeviceIdentity() => SingletonRegistry.Register(static () => _override = null);

    /// <summary>Used instead of the stored identifier while set; dropped with the engine loop. At least
    /// 8 characters, since the save cipher's default pass phrase is the identifier's first 8.</summary>
    public static string? Override
    {
        get => _override;
        set => _override = value is null || value.Length >= 8
            ? value
            : throw new ArgumentException("A device id needs at least 8 characters.", nameof(value));
    }

    public static string UniqueIdentifier
    {
        get
        {
            if (_override is not null)
                return _override;
            var stored = Preferences.GetString(PreferenceKey);
            if (stored.Length > 0)
                return stored;
            var made = Guid.NewGuid().ToString("N");
            Preferences.SetString(PreferenceKey, made);
            return made;
        }
    }
}
