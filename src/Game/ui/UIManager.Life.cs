using Engine.Core;

namespace Game.UI;

public sealed partial class UIManager
{
    // A check runs on the first frame after at least a second of scaled time has gathered, so none
    // runs while the time scale is 0.
    protected override void OnUpdate()
    {
        if (timer < 1f)
        {
            timer += Time.Delta;
            return;
        }
        timer = 0f;
        CheckPanelLife();
    }

    /// <summary>Counts every closed panel down by one check, destroying it once none are left.</summary>
    private void CheckPanelLife()
    {
        foreach (var key in alivePanelDict.Keys.ToList())
        {
            var panel = alivePanelDict[key];
            if (panel.panelLife == PanelLife.Permanent || !panel.IsClosed)
                continue;
            if (panel.RemainTime <= 0)
            {
                Log.Info(panel.GameObject.Name + "销毁");
                alivePanelDict.Remove(key);
                panel.GameObject.Destroy();
            }
            else
            {
                panel.RemainTime--;
            }
        }
    }
}
