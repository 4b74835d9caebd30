using Engine.UI;

namespace Game.UI;

/// <summary>The built-in two-button dialog: its text and the two actions are filled by whoever opens it;
/// either button runs its action (when set) and then closes the dialog.</summary>
public partial class UITipsPanel
{
    // Set in the layout.
    public Label? tmp_Tips;
    public Button? btn_Confirm;
    public Button? btn_Cancle;

    public Action? action_Confirm;
    public Action? action_Cancle;

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_Confirm?.OnClick.AddListener(OnClickConfirm);
        btn_Cancle?.OnClick.AddListener(OnClickCancle);
    }

    public void Init(string tips, Action? confirm, Action? cancel)
    {
        if (tmp_Tips is not null)
            tmp_Tips.Text = tips;
        action_Confirm = confirm;
        action_Cancle = cancel;
    }

    private void OnClickConfirm()
    {
        action_Confirm?.Invoke();
        UIManager.Instance.ClosePanel<UITipsPanel>();
    }

    private void OnClickCancle()
    {
        action_Cancle?.Invoke();
        UIManager.Instance.ClosePanel<UITipsPanel>();
    }
}
