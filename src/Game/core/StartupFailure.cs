using System.Reflection;
using Engine.Core;
using Game.Resources;
using Game.UI;

namespace Game.Core;

/// <summary>Start-up that cannot go on: the cause is logged with the step it stopped in, the player
/// reads a short message (the alert, and the loading screen's text, which stays when the alert has
/// faded or could not open), and the run's exit code becomes 1, so a headless run ends.</summary>
public static class StartupFailure
{
    public const int ExitCode = 1;

    /// <summary>True once start-up has stopped in this run.</summary>
    public static bool HasFailed => Message is not null;

    /// <summary>What the player was told, or null.</summary>
    public static string? Message { get; private set; }

    static StartupFailure() => EngineLoop.Resetting += () => Message = null;

    /// <summary>A step that threw: logged with the step and the exception.</summary>
    public static void Report(string step, Exception error)
    {
        Log.Exception(error, $"Start-up step '{step}' failed; the game cannot start");
        Stop($"The game could not start ({step}). See the log for details.");
    }

    /// <summary>Stops start-up for a cause its owner has logged; the message is shown as given.</summary>
    public static void Stop(string message)
    {
        if (Message is not null)
            return;
        Message = message;
        Application.ExitCode = ExitCode;
        Show(message);
    }

    // Each display is tried on its own: the alert's layout comes from the bundles, which may be the
    // very thing that is broken; the loading screen is built in.
    private static void Show(string message)
    {
        try
        {
            if (UIManager.Instance.TryGetPanel<UILoadingPanel>(out var loading))
                loading.ShowMessage(message);
            else
                UIManager.Instance.OpenPanel<UILoadingPanel>(panel => panel?.ShowMessage(message), true);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Start-up failure message on the loading screen");
        }
        var alertLayout = typeof(UIAlertPanel).GetCustomAttribute<PanelInfoAttribute>()?.Path;
        if (alertLayout is null || !AssetBundleManager.Instance.CanLoad(alertLayout))
            return;
        try
        {
            UIManager.Instance.OpenPanel<UIAlertPanel>(alert =>
            {
                if (alert?.alertTmp is { } text)
                    text.Text = message;
                // The loading screen's layer draws over the dialogs; the alert goes on top of it.
                if (alert is not null && UIManager.Instance.TryGetPanel<UILoadingPanel>(out var loading) && loading.Transform.Parent is { } top)
                {
                    alert.Transform.SetParent(top, worldPositionStays: false);
                    alert.Transform.SetAsLastSibling();
                }
            });
        }
        catch (Exception e)
        {
            Log.Exception(e, "Start-up failure alert");
        }
    }
}
