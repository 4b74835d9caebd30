namespace Engine.Core;

/// <summary>An asynchronous unload: the scene's objects are destroyed in the next frame's scene step.</summary>
public sealed class SceneUnloadOperation : AsyncOperation
{
    internal SceneUnloadOperation(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    internal void Step(SceneSet scenes)
    {
        if (IsDone)
            return;
        scenes.UnloadNow(Scene);
        Complete();
    }
}
