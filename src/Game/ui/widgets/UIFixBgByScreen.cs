using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Scales the background image on this object so a layout designed at <see cref="defaultRate"/>
/// (height over width) still covers taller screens.</summary>
public sealed class UIFixBgByScreen : Component
{
    public Image? bg;
    public float defaultRate = 1.7777778f;

    protected override void OnCreate() => FixBg();

    public void FixBg()
    {
        bg = GetComponent<Image>();
        if (bg is null)
            return;
        var x = 1f / defaultRate * ((float)Screen.Height / Screen.Width);
        Log.Info("fixScale: " + x.ToString(CultureInfo.InvariantCulture));
        bg.Transform.LocalScale = new Vector3(x, x, x);
    }
}
