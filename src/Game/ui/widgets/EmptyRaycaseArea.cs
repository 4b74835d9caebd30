using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>An invisible rectangle that still catches the pointer, for touch areas without artwork.</summary>
public sealed class EmptyRaycaseArea : Graphic
{
    protected override void OnPopulateMesh(List<Draw2D> mesh, Color color) => mesh.Clear();
}
