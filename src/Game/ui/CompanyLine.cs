using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>Shows a loading screen's company line while the build switch says so, following the switch
/// while its panel lives: subscribed once per panel object and dropped with it.</summary>
internal sealed class CompanyLine(Func<Label?> label)
{
    private bool _subscribed;

    public void Follow()
    {
        if (!_subscribed)
        {
            BuildSetting.Instance.EventChange += Refresh;
            _subscribed = true;
        }
        Refresh();
    }

    public void Drop()
    {
        if (_subscribed)
            BuildSetting.Instance.EventChange -= Refresh;
        _subscribed = false;
    }

    public void Refresh() => label()?.GameObject.SetActiveEx(BuildSetting.Instance.showCompanyInfo);
}
