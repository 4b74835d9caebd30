using Newtonsoft.Json.Linq;

namespace Engine.AI;

/// <summary>One task of a tree asset, checked at load: its type, name, abort type, field values and children.</summary>
internal sealed record TaskNode(Type Type, string Name, AbortType Abort, JObject? Fields, IReadOnlyList<TaskNode> Children);
