using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>An image that hands the material it draws with to effects on the same object (the shine
/// sweep). The toolkit's masks clip by rectangle and modify no material, so that is the image's own.</summary>
public sealed class CustomImage : Image
{
    public Material? MaterialForRendering => Material;
}
