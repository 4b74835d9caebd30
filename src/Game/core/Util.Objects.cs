using Engine.Core;

namespace Game.Core;

public static partial class Util
{
    /// <summary>Sets the object's layer, and with <paramref name="isChild"/> every descendant's.</summary>
    public static void ChangeLayer(Transform parentTran, int layer, bool isChild)
    {
        parentTran.GameObject.Layer = layer;
        if (isChild)
            DoForAllChild(parentTran, t => t.GameObject.Layer = layer);
    }

    /// <summary>Calls <paramref name="call"/> for every descendant, depth first, each child before its own children.</summary>
    public static void DoForAllChild(Transform? parent, Action<Transform> call)
    {
        if (parent is null)
        {
            Log.Error("Parent Is null!");
            return;
        }
        foreach (var child in parent.Children.ToArray())
        {
            call(child);
            DoForAllChild(child, call);
        }
    }

    /// <summary>Appends the T of every direct child in child order, null for a child without one.</summary>
    public static void GetItemList<T>(Transform container, List<T?> list) where T : class
    {
        foreach (var child in container.Children)
            list.Add(child.GameObject.GetComponent<T>());
    }

    /// <summary>True when the screen is at least twice as high as wide (whole-number ratio above 1).</summary>
    public static bool GetIsLongScreen() => Screen.Width > 0 && Screen.Height / Screen.Width > 1;

    /// <summary>Height in pixels kept clear of a notch: 80 on tall screens at least 720 wide, else 0.</summary>
    public static float GetScreenNotch() =>
        (float)Screen.Height / Screen.Width > 1.7777778f && Screen.Width >= 720 ? 80f : 0f;

    /// <summary>A hook for inspecting an object in a debugger; does nothing.</summary>
    public static void DebugObject(object obj) { }
}
