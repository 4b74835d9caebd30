using Engine.Core;

namespace Game.Core;

/// <summary>On an advert button: half a second of game time after the button is shown, if it is still
/// active, reports the button's showing (and, for the limited-time placement, which reward it offers).</summary>
public sealed class AdBtn : Component
{
    public const float ShowDelay = 0.5f;

    public ADSpot adSpot = ADSpot.ExtraCard;
    public int limitTimeIndex = 1;

    private Routine? _pending;

    protected override void OnEnable()
    {
        StopRoutine(_pending);
        _pending = StartRoutine(ReportShown());
    }

    private IEnumerator<Wait?> ReportShown()
    {
        yield return Wait.Seconds(ShowDelay);
        if (!GameObject.ActiveInHierarchy)
            yield break;
        var ads = ADInterface.Instance;
        if (adSpot == ADSpot.LimitedTime)
            ads.LimitTimeIndex = limitTimeIndex;
        CollectInfoEvent.SendEvent(EventType.qv_ad_button_show,
            "ad_type", "激励视频", "ad_position", ads.GetAdDesc(adSpot), "ad_position_type", ads.PositionType(adSpot));
    }
}
