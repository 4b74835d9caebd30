/*
 * Keeps a name and strength bar over a character on the canvas. OnCreate finds three colour
 * variants of the bar, and Init picks one and stores the target and camera. UpdateSlider then
 * tweens the fill of that variant, while OnFixedUpdate projects the target's position to place and
 * scale the bar. The flags _isSelf and _isBlue tie the two together: both methods must choose the
 * same variant.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A character's name and strength bar, floating over it: green for the human, else blue or red by side.</summary>
public sealed class UIHeroInfo : Component
{
    public RectTransform rectTransform = null!;
    public GameObject? objRed, objBlue, objGreen;
    public Slider? slider_Red, slider_Blue, slider_Green;
    public Label? tmp_hp_Red, tmp_name_Red, tmp_name_Green, tmp_hp_Green, tmp_hp_Blue, tmp_name_Blue;
    public Camera? _gameCamera;
    public bool _isBlue, _isSelf;
    public Transform? _target;

    /// <summary>World offset above the character's feet.</summary>
    public Vector3 uiInfoOffset3D = new(0f, 8.5f, 0f);

    /// <summary>Canvas offset added after projection.</summary>
    public Vector2 uiInfoOffset2D = Vector2.Zero;

    /// <summary>The fill the last finished bar animation reached.</summary>
    public float oldPrecent = 1f;

    /// <summary>
    /// The running fill animation, kept so that a newer update or the bar's destruction can stop
    /// it.
    /// </summary>
    private Tween? _fill;

    protected override void OnCreate()
    {
        // A hard cast: on a node that is no RectTransform, creation throws.
        rectTransform = (RectTransform)Transform;
        objRed = Child("Red");
        objBlue = Child("Blue");
        objGreen = Child("Green");
        slider_Red = Find<Slider>("Red/Slider");
        slider_Blue = Find<Slider>("Blue/Slider");
        slider_Green = Find<Slider>("Green/Slider");
        tmp_hp_Red = Find<Label>("Red/Slider/Fill Area/tmp_hp");
        tmp_name_Red = Find<Label>("Red/tmp_Name");
        tmp_name_Green = Find<Label>("Green/tmp_Name");
        tmp_hp_Green = Find<Label>("Green/Slider/Fill Area/tmp_hp");
        tmp_hp_Blue = Find<Label>("Blue/Slider/Fill Area/tmp_hp");
        tmp_name_Blue = Find<Label>("Blue/tmp_Name");
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    private T? Find<T>(string path) where T : class => Child(path)?.GetComponent<T>();

    /// <summary>
    /// Needs the widgets from OnCreate; before that the null tests would skip all of the display
    /// and just the fields would be set.
    /// </summary>
    public void Init(bool isBlue, bool isSelf, string? name, Transform target, Camera? gameCamera)
    {
        _gameCamera = gameCamera;
        _isBlue = isBlue;
        _isSelf = isSelf;
        _target = target;
        objRed?.SetActive(!isBlue);
        objBlue?.SetActive(isBlue);
        objGreen?.SetActive(false);
        if (isBlue)
            tmp_name_Blue?.Text = name ?? "";
        else
            tmp_name_Red?.Text = name ?? "";
        // Overrides the side chosen above, so a human on the blue side ends with green alone
        // showing.
        if (isSelf)
        {
            objRed?.SetActive(false);
            objBlue?.SetActive(false);
            objGreen?.SetActive(true);
            tmp_name_Green?.Text = name ?? "";
        }
        foreach (var label in new[] { tmp_hp_Red, tmp_hp_Blue, tmp_hp_Green })
            label?.GameObject.SetActive(false);
    }

    /// <summary>Animates the bar in use to <paramref name="value"/> / <paramref name="total"/> over 0.5 s, from the last finished fill.</summary>
    public void UpdateSlider(float value, float total)
    {
        if (!IsAlive)
            return;
        // Own character first, then side, the same precedence as in Init.
        var (slider, label) = _isSelf ? (slider_Green, tmp_hp_Green) : _isBlue ? (slider_Blue, tmp_hp_Blue) : (slider_Red, tmp_hp_Red);
        // A zero total gives an empty bar instead of a division by zero. The share is not clamped:
        // 45 of 60 gives 0.75, 90 of 60 gives 1.5.
        var fill = total == 0f ? 0f : value / total;
        // The earlier animation would go on fighting this one; it stops where it is.
        _fill?.Kill();
        _fill = Tween.Value(oldPrecent, fill, 0.5f, current =>
        {
            slider?.Value = current;
            // The text shows the final value from the first step, cut to a whole number: 45.9
            // reads 45.
            label?.Text = ((int)value).ToString(CultureInfo.InvariantCulture);
        }).WithTarget(this).WhenDone(() => oldPrecent = fill);
    }

    protected override void OnFixedUpdate()
    {
        // With the target null or dead, the bar stays at its last place and size.
        if (_target is not { GameObject.IsAlive: true } target)
            return;
        // A wider view shrinks the bar: a field of view of 35 gives scale 1, 52.5 gives 0.5, and
        // anything wider stays at 0.5.
        if (_gameCamera is { } view)
            Transform.LocalScale = new Vector3(MathF.Max(0.5f, 2f - view.FieldOfView / 35f));
        // When the projection fails, the previous position is kept.
        if (ScreenMarker.TryLocalPoint(rectTransform, _gameCamera, target.Position + uiInfoOffset3D, out var local))
            rectTransform.AnchoredPosition = local + uiInfoOffset2D;
    }

    /// <summary>
    /// Stops the tween, whose callback would otherwise go on writing to the slider and label.
    /// </summary>
    protected override void OnDestroy() => _fill?.Kill();
}
