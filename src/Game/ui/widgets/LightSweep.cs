using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>Sweeps a shine across an image by moving its material's mask texture offset from the start to
/// the end offset, after <see cref="delay"/> seconds of each enable and then every <see cref="ReplayCD"/>
/// seconds while <see cref="loop"/> is set (scaled time). Sweeps on custom images share one tween id, so
/// starting one stops any other; sweeps on plain images are told apart by their object.</summary>
public sealed class LightSweep : Component
{
    public const string MaskTexture = "_MaskTex";
    public const string SharedTweenId = "CustomMat_saoguang";

    public float startOffsetX;
    public float endOffsetX;
    public float startOffsetY;
    public float endOffsetY;
    public float durTime = 1f;
    public float ReplayCD = 2f;
    public bool loop = true;
    public float delay;
    public Image? img;
    public CustomImage? customImage;
    public Material? customMat;

    /// <summary>Set when something else drives <see cref="Play"/>; the component then schedules nothing.</summary>
    public bool shareMat;

    protected override void OnStart()
    {
        img = GetComponent<Image>();
        customImage = GetComponent<CustomImage>();
        if (customImage is not null)
            customMat = customImage.MaterialForRendering;
    }

    protected override void OnEnable()
    {
        if (shareMat)
            return;
        if (loop)
            CallRepeating(nameof(Play), delay, ReplayCD);
        else
            CallLater(nameof(Play), delay);
    }

    protected override void OnDisable()
    {
        if (!shareMat)
            CancelCalls(nameof(Play));
    }

    public void Play()
    {
        if (customImage is not null)
        {
            Tweens.Kill(SharedTweenId);
            customMat = customImage.MaterialForRendering;
            Sweep(customMat, SharedTweenId);
        }
        else if (img is not null)
        {
            var id = SharedTweenId + Transform.GameObject.InstanceId.ToString(CultureInfo.InvariantCulture);
            Tweens.Kill(id);
            Sweep(img.Material, id);
        }
    }

    private void Sweep(Material? material, string id)
    {
        if (material is null)
            return;
        material.SetTextureOffset(MaskTexture, new Vector2(startOffsetX, startOffsetY));
        material.TextureOffsetTo(MaskTexture, new Vector2(endOffsetX, endOffsetY), durTime).WithId(id);
    }
}
