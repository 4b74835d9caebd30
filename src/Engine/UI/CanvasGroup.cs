using Engine.Core;

namespace Engine.UI;

/// <summary>Fades, disables and hides from the pointer a whole subtree of widgets.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every graphic below, nested groups multiplying too.</summary>
    public float Alpha = 1f;

    /// <summary>Clear: the selectables below ignore the pointer and show their disabled colour.</summary>
    public bool Interactable = true;

    /// <summary>Clear: the graphics below are not hit by pointer raycasts.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Set: groups above this one are not consulted.</summary>
    public bool IgnoreParentGroups;

    /// <summary>Whether the groups over an object leave its selectables interactable.</summary>
    public static bool AllowsInteraction(GameObject o) => Walk(o, static g => g.Interactable);

    public static bool AllowsRaycasts(GameObject o) => Walk(o, static g => g.BlocksRaycasts);

    private static bool Walk(GameObject o, Func<CanvasGroup, bool> allows)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
                continue;
            if (!allows(group))
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
