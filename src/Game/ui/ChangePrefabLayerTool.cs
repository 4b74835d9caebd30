using Engine.Core;

namespace Game.UI;

/// <summary>Kept so that layouts naming it still load; its work was an editing-time tool, nothing at run time.</summary>
public sealed class ChangePrefabLayerTool : Component;
