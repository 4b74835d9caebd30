using System.Numerics;
using Engine.Core;

namespace Game.UI;

/// <summary>The overlay shown while a rewarded advert plays: its spinner turns clockwise one degree a frame.</summary>
public partial class UIWaitingPanel
{
    // Set in the layout.
    public Transform? waitingTrans;

    protected override void OnLateUpdate() => waitingTrans?.Rotate(new Vector3(0f, 0f, -1f));
}
