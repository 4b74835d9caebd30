using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>Turns a card over: the back face turns from 0 to −90 degrees about y, then the front face from
/// 90 to 0, half a second each, in whole degrees. A tap during a flip starts a second one beside it.</summary>
public sealed class UICardClick : Component
{
    public const float HalfFlipSeconds = 0.5f;

    public Button? btnClick;
    public RectTransform? back;
    public RectTransform? front;

    /// <summary>Stored for the script.</summary>
    public List<int> _fragmentData = [];

    protected override void OnCreate() => btnClick?.OnClick.AddListener(BtnCardClick);

    public void Init(List<int> fragmentData) => _fragmentData = fragmentData;

    public void BtnCardClick()
    {
        var flip = Tween.NewSequence();
        flip.Append(Whole(0, -90, back));
        flip.Append(Whole(90, 0, front));
    }

    private static Tween Whole(int from, int to, Transform? face) =>
        Tween.Value(from, to, HalfFlipSeconds, value =>
        {
            if (face is not null)
                face.LocalEulerAngles = new Vector3(0f, MathF.Round(value), 0f);
        });
}
