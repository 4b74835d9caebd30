using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>An asynchronous scene load. It reads the scene over a few frames up to 0.9 and then
/// activates (builds the objects and runs their creation hooks) once <see cref="AllowActivation"/> is set.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    private const float ReadyProgress = 0.9f;
    private const int ReadFrames = 3;

    private readonly string _json;
    private JObject? _tree;
    private int _framesRead;

    internal SceneLoadOperation(string sceneName, LoadMode mode, string json)
    {
        SceneName = sceneName;
        Mode = mode;
        _json = json;
    }

    public string SceneName { get; }
    public LoadMode Mode { get; }

    /// <summary>While false the load waits at 0.9; set it to let the scene activate in a later frame.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene once activated; null before, or when the scene file could not be read.</summary>
    public Scene? Scene { get; private set; }

    internal void Step(SceneSet scenes)
    {
        if (IsDone)
            return;
        if (_framesRead < ReadFrames)
        {
            if (_framesRead == 0 && !TryParse())
                return;
            _framesRead++;
            // The last read frame reports exactly 0.9, which callers compare against.
            Progress = _framesRead == ReadFrames ? ReadyProgress : ReadyProgress * _framesRead / ReadFrames;
            return;
        }
        if (!AllowActivation)
            return;
        Scene = scenes.Activate(SceneName, Mode, _tree!);
        Complete();
    }

    private bool TryParse()
    {
        try
        {
            _tree = JObject.Parse(_json);
            return true;
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error($"Scene '{SceneName}' could not be read: {e.Message}");
            Complete();
            return false;
        }
    }
}
