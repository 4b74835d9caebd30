using Engine.Core;

namespace Game.Meta;

/// <summary>Display names of the computer players: a random adjective immediately followed by a random name.</summary>
public sealed partial class NPCNameService
{
    public const int NameCount = 4;

    /// <summary>The last generated names; all absent until the first generation.</summary>
    public string?[] names = new string?[NameCount];

    public void GenerateNPCName()
    {
        for (var i = 0; i < NameCount; i++)
            names[i] = GetPlayerName();
    }

    public string?[] GetNPCName() => names;

    /// <summary>A fresh name, not stored; empty while either word list is empty.</summary>
    public string GetPlayerName()
    {
        if (adjList.Count == 0 || nameList.Count == 0)
            return "";
        var adj = adjList[SharedRandom.Range(0, adjList.Count)].adj;
        var name = nameList[SharedRandom.Range(0, nameList.Count)].name;
        return adj + name;
    }
}
