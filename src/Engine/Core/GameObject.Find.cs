/*
 * Looks up active objects by name, path or tag across the scenes that SearchOrder yields. Each
 * search starts at the scene roots and goes depth first, testing a parent before its children, so
 * the first match in that order wins. FindActive stops at the first match and CollectActive
 * gathers them all; both drop a branch as soon as its top object is inactive.
 */
namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>The first active object of that name in the loaded scenes, or, for a name with '/',
    /// the active object at that path from a root object ("Canvas/UI/Panel").</summary>
    public static GameObject? Find(string nameOrPath)
    {
        // For "Canvas/UI/Panel" the slash is at 6, so the root must be named "Canvas" and
        // "UI/Panel" is looked up below it. Without a slash the index is -1 and the name may match
        // at any depth.
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in EngineLoop.Current.Scenes.SearchOrder())
            foreach (var root in scene.Roots)
            {
                if (slash < 0)
                {
                    var found = FindActiveByName(root, nameOrPath);
                    if (found is not null)
                        return found;
                }
                else if (root.ActiveInHierarchy && root.Name == nameOrPath[..slash])
                {
                    var target = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    // The target is tested too, because an active root can have inactive
                    // descendants. On a miss the loop goes on, so a later root of the same name
                    // can still supply the path.
                    if (target is not null && target.GameObject.ActiveInHierarchy)
                        return target.GameObject;
                }
            }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in EngineLoop.Current.Scenes.SearchOrder())
            foreach (var root in scene.Roots)
            {
                var found = FindActive(root, o => o.Tag == tag);
                if (found is not null)
                    return found;
            }
        return null;
    }

    /// <summary>
    /// Returns an empty list, not null, when nothing matches.
    /// </summary>
    public static List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in EngineLoop.Current.Scenes.SearchOrder())
            foreach (var root in scene.Roots)
                CollectActive(root, o => o.Tag == tag, list);
        return list;
    }

    private static GameObject? FindActiveByName(GameObject o, string name) => FindActive(o, x => x.Name == name);

    private static GameObject? FindActive(GameObject o, Func<GameObject, bool> match)
    {
        // An inactive parent makes its descendants inactive, so the branch can be skipped unseen.
        if (!o.ActiveInHierarchy)
            return null;
        if (match(o))
            return o;
        foreach (var child in o.Transform.Children)
        {
            var found = FindActive(child.GameObject, match);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static void CollectActive(GameObject o, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!o.ActiveInHierarchy)
            return;
        if (match(o))
            into.Add(o);
        foreach (var child in o.Transform.Children)
            CollectActive(child.GameObject, match, into);
    }
}
