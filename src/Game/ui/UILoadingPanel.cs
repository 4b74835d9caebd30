using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The start-up loading screen, opened from the built-in resources before the bundles are ready.
/// It has no script; it shows its company line while the build switch says so, also when the host
/// changes the switch while the panel exists.</summary>
public partial class UILoadingPanel
{
    // Set in the layout.
    public Label? tmp_Company;

    private bool subscribed;

    public override void OnEnter()
    {
        base.OnEnter();
        // Once per panel object, dropped with it.
        if (!subscribed)
        {
            BuildSetting.Instance.EventChange += IsShowCompanyInfo;
            subscribed = true;
        }
        IsShowCompanyInfo();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            BuildSetting.Instance.EventChange -= IsShowCompanyInfo;
    }

    public void IsShowCompanyInfo() => tmp_Company?.GameObject.SetActiveEx(BuildSetting.Instance.showCompanyInfo);
}
