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

    private CompanyLine? _companyLine;
    private CompanyLine companyLine => _companyLine ??= new CompanyLine(() => tmp_Company);

    public override void OnEnter()
    {
        base.OnEnter();
        companyLine.Follow();
    }

    protected override void OnDestroy() => companyLine.Drop();

    public void IsShowCompanyInfo() => companyLine.Refresh();
}
