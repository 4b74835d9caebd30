using Engine.Core;
using Game.Match.Character;

namespace Game.Tests.Match.Effects;

/// <summary>A character with an outfit model like the template's: default outfit and suits 1 to 8, each with
/// its cap, clothes and shoes pieces, two bodies, two hairs and one other piece.</summary>
internal static class OutfitStage
{
    public static SkinSelect Dressable(bool isAi)
    {
        var chara = new GameObject("Character");
        chara.AddComponent<PlayerBase>().isAi = isAi;
        var parent = new GameObject("SkinParent");
        parent.Transform.SetParent(chara.Transform, worldPositionStays: false);
        var skin = parent.AddComponent<SkinSelect>();
        for (var s = 0; s <= 8; s++)
            skin.skinList.Add(Piece(parent, $"Suit{s}", $"Cap{s}", $"Cloth{s}", $"Shose{s}"));
        skin.bodyList.AddRange([Piece(parent, "Body0"), Piece(parent, "Body1")]);
        skin.hairList.AddRange([Piece(parent, "Hair0"), Piece(parent, "Hair1")]);
        skin.otherSkinList.Add(Piece(parent, "Other0"));
        return skin;
    }

    /// <summary>Names of the outfit objects and pieces still there, in model order.</summary>
    public static List<string> Left(SkinSelect skin)
    {
        var names = new List<string>();
        Walk(skin.Transform);
        return names;

        void Walk(Transform t)
        {
            for (var i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                if (!child.GameObject.IsAlive)
                    continue;
                names.Add(child.Name);
                Walk(child);
            }
        }
    }

    private static GameObject Piece(GameObject parent, string name, params string[] pieces)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        foreach (var p in pieces)
            new GameObject(p).Transform.SetParent(o.Transform, worldPositionStays: false);
        return o;
    }
}
