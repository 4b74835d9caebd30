namespace Engine.Physics;

/// <summary>Which of the three contact callbacks a pair raises in a step.</summary>
internal enum ContactHook
{
    Enter,
    Stay,
    Exit,
}
