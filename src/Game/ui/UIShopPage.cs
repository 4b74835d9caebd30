using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Resources;

namespace Game.UI;

/// <summary>The home screen's shop tab: while shown, the title letters jump one after another in an
/// endless wave and the clouds drift leftwards and wrap around. The home script shows and hides it.</summary>
public sealed class UIShopPage : Component
{
    public const string TextJumpId = "TextJump";
    public const float JumpPower = 30f;
    public const float JumpPowerStep = 2f;
    public const float JumpSeconds = 0.3f;

    /// <summary>Local units per frame of the first cloud; cloud k drifts k + 1 times as fast.</summary>
    public const float CloudDrift = 0.02f;
    public const float CloudWrapX = 800f;

    public UIHomePanel? homePanel;
    public Transform[] clouds = [];
    public Transform[] tmps = [];
    public Transform? top;
    public Transform? middle;
    public Transform? tmp;
    public Vector3 topOriginPos;
    public Vector3 middleOriginPos;
    public Vector3[]? tmpsOriginPos;
    public LuaHelper? luaHelper;

    protected override void OnCreate()
    {
        if (top is not null)
            topOriginPos = top.LocalPosition;
        if (middle is not null)
            middleOriginPos = middle.LocalPosition;
    }

    public void ShowPage()
    {
        luaHelper ??= LuaHelper.Instance;
        GameObject.SetActive(true);
        // Taken once: a letter moved while hidden still returns to its first place.
        tmpsOriginPos ??= [.. tmps.Select(t => t.LocalPosition)];
        Tweens.Kill(TextJumpId);
        var wave = Tween.NewSequence();
        for (var i = 0; i < tmps.Length; i++)
            wave.Append(tmps[i].LocalJumpTo(tmpsOriginPos[i], JumpPower - JumpPowerStep * i, 1, JumpSeconds));
        wave.WithLoops(-1, LoopType.Restart).WithId(TextJumpId);
    }

    public void HidePage()
    {
        GameObject.SetActive(false);
        Tweens.Kill(TextJumpId);
        if (tmpsOriginPos is null)
            return;
        for (var i = 0; i < tmps.Length && i < tmpsOriginPos.Length; i++)
            tmps[i].LocalPosition = tmpsOriginPos[i];
    }

    // Per frame, not per second: the drift follows the frame rate as the clouds always did.
    protected override void OnLateUpdate()
    {
        for (var k = 0; k < clouds.Length; k++)
        {
            var cloud = clouds[k];
            cloud.Translate(new Vector3(-CloudDrift * (k + 1), 0f, 0f), Space.Self);
            var local = cloud.LocalPosition;
            if (local.X < -CloudWrapX)
                cloud.LocalPosition = local with { X = CloudWrapX };
        }
    }
}
