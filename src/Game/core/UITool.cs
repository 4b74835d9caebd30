using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Game.Core;

/// <summary>Making objects under a parent and loading built-in resources with a logged miss.</summary>
public static class UITool
{
    public static GameObject InstantiateGameObject(GameObject? parent, string name)
    {
        var made = new GameObject(name);
        Place(parent, made);
        return made;
    }

    public static GameObject InstantiateGameObject(GameObject? parent, GameObject template)
    {
        var made = GameObject.Instantiate(template);
        Place(parent, made);
        return made;
    }

    public static T? ResourcesLoadCheckNull<T>(string name) where T : class
    {
        var found = BuiltInResources.Load<T>(name);
        if (found is null)
            Log.Error($"Built-in resource '{name}' ({typeof(T).Name}) was not found.");
        return found;
    }

    private static void Place(GameObject? parent, GameObject made)
    {
        if (parent is null)
            return;
        var t = made.Transform;
        t.SetParent(parent.Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        if (t is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            if (rect.AnchorMin.X != rect.AnchorMax.X && rect.AnchorMin.Y != rect.AnchorMax.Y)
            {
                rect.OffsetMin = Vector2.Zero;
                rect.OffsetMax = Vector2.Zero;
            }
        }
        made.Layer = parent.Layer;
    }
}
