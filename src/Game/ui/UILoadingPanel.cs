using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The start-up loading screen, opened from the built-in resources before the bundles are ready.
/// It has no script; it shows its company line while the build switch says so, also when the host
/// changes the switch while the panel exists. When start-up cannot go on, its loading text becomes
/// the reason.</summary>
public partial class UILoadingPanel
{
    public const float MessageFontSize = 28f;

    // Set in the layout.
    public Label? tmp_Company;
    public Label? tmp_Loading;

    private CompanyLine? _companyLine;
    private CompanyLine companyLine => _companyLine ??= new CompanyLine(() => tmp_Company);

    public override void OnEnter()
    {
        base.OnEnter();
        companyLine.Follow();
    }

    protected override void OnDestroy() => companyLine.Drop();

    public void IsShowCompanyInfo() => companyLine.Refresh();

    /// <summary>Replaces the loading text with a message that stays.</summary>
    public void ShowMessage(string message)
    {
        if (tmp_Loading is null)
            return;
        tmp_Loading.Text = message;
        tmp_Loading.FontSize = MessageFontSize;
    }
}
