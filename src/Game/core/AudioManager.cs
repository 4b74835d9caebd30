using Engine.Audio.Toolkit;
using Engine.Core;
using Game.Meta;
using Game.Resources;

namespace Game.Core;

/// <summary>The game's entry point for sound effects and music, on the audio container made from its
/// template on first use. Sound effects follow the settings' sound switch; music plays whatever the music
/// switch says (a muted music category is silent anyway). Which clips an id plays, and in which of the
/// categories "Music" and "Sound", is the toolkit's configuration on the template.</summary>
public sealed class AudioManager : Component
{
    public const string ContainerPath = "Assets/Res/Prefabs/Manager/SoundManager/AudioContainer.prefab";
    public const string ContainerName = "AudioContainer";
    public const string MusicCategory = "Music";
    public const string SoundCategory = "Sound";
    public const float InitDelay = 0.1f;

    private static AudioManager? instance;

    static AudioManager() => SingletonRegistry.Register(static () =>
    {
        instance = null;
        AudioPool = null;
        audioOnceSameTime = [];
    });

    /// <summary>The container: parent of every sound and music played.</summary>
    public static GameObject? AudioPool { get; private set; }

    /// <summary>Ids that may sound only once at a time; the game adds none, the scripts may.</summary>
    public static List<string> audioOnceSameTime = [];

    private AudioToolkit? _toolkit;

    /// <summary>The manager; null (logged) while the container template cannot be loaded, tried again on the next use.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (instance is { IsAlive: true })
                return instance;
            instance = null;
            var template = ResourceManager.Instance.LoadResource<Template>(ContainerPath);
            if (template is null)
            {
                Log.Error("加载资源出错: " + ContainerPath);
                return null;
            }
            var pool = template.Instantiate();
            pool.Name = ContainerName;
            pool.SetActive(true);
            pool.KeepAcrossLoads();
            AudioPool = pool;
            instance = pool.GetComponent<AudioManager>() ?? pool.AddComponent<AudioManager>();
            return instance;
        }
    }

    public AudioToolkit Toolkit => _toolkit ??= GetComponent<AudioToolkit>() ?? GameObject.AddComponent<AudioToolkit>();

    public float MusicVolume
    {
        get => Toolkit.GetCategory(MusicCategory).Volume;
        set
        {
            Toolkit.GetCategory(MusicCategory).Volume = value;
            PlayerSettingData.Instance.MusicVolume = value;
        }
    }

    public float SoundVolume
    {
        get => Toolkit.GetCategory(SoundCategory).Volume;
        set
        {
            Toolkit.GetCategory(SoundCategory).Volume = value;
            PlayerSettingData.Instance.SoundVolume = value;
        }
    }

    protected override void OnCreate() => CallLater(nameof(Init), InitDelay);

    /// <summary>The categories follow the two switches; the stored volumes are not read here.</summary>
    public void Init()
    {
        var settings = PlayerSettingData.Instance;
        Toolkit.GetCategory(MusicCategory).Volume = settings.MusicState ? 1f : 0f;
        Toolkit.GetCategory(SoundCategory).Volume = settings.SoundState ? 1f : 0f;
    }

    /// <summary>Plays at once at a volume of 0..1; <paramref name="delay"/> has no effect.</summary>
    public void PlaySound(string audioId, float volumn, float delay)
    {
        if (!PlayerSettingData.Instance.SoundState)
            return;
        if (audioOnceSameTime.Contains(audioId) && Toolkit.CountPlaying(audioId) > 0)
            return;
        Toolkit.Play(audioId, Pool, volumn);
    }

    /// <summary>The human player's own sounds at full volume, everyone else's at half.</summary>
    public void PlaySound(SoundName soundName, bool isPlayer) => PlaySound(soundName.ToString(), isPlayer ? 1f : 0.5f, 0f);

    /// <summary>Nothing for an empty text; a text that names no sound throws <see cref="ArgumentException"/>.</summary>
    public void PlaySoundByName(string soundName)
    {
        if (string.IsNullOrEmpty(soundName))
            return;
        PlaySound(ParseName<SoundName>(soundName), true);
    }

    public void StopSound(string audioId)
    {
        if (PlayerSettingData.Instance.SoundState)
            Toolkit.Stop(audioId);
    }

    public void StopSound(SoundName soundName) => StopSound(soundName.ToString());

    public void StopSoundByName(string soundName)
    {
        if (!string.IsNullOrEmpty(soundName))
            StopSound(soundName);
    }

    public void PlayMusic(string audioId) => Toolkit.PlayMusic(audioId, Pool, 1f);

    public void PlayMusic(MusicName musicName) => PlayMusic(musicName.ToString());

    /// <summary>Nothing for an empty text; a text that names no music throws <see cref="ArgumentException"/>.</summary>
    public void PlayMusicByName(string musicName)
    {
        if (!string.IsNullOrEmpty(musicName))
            PlayMusic(ParseName<MusicName>(musicName));
    }

    public void StopMusic() => Toolkit.StopMusic();
    public void PauseMusic() => Toolkit.PauseMusic();
    public void UnPauseMusic() => Toolkit.UnPauseMusic();
    public void PauseSound() => Toolkit.PauseCategory(SoundCategory);
    public void UnPauseSound() => Toolkit.UnPauseCategory(SoundCategory);
    public void StopAll() => Toolkit.StopAll();
    public void PauseAll() => Toolkit.PauseAll();
    public void UnPauseAll() => Toolkit.UnPauseAll();

    public int GetPlayingAudioNumber(string audioId) => Toolkit.CountPlaying(audioId);

    private Transform Pool => (AudioPool is { IsAlive: true } pool ? pool : GameObject).Transform;

    // Member names only: no numbers, no comma-joined lists.
    private static T ParseName<T>(string name) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name)
            ? Enum.Parse<T>(name)
            : throw new ArgumentException($"'{name}' is not a {typeof(T).Name}.", nameof(name));
}
