namespace Game.Meta;

/// <summary>What the home-screen tutorial shows: its overlay at a step, and the honour road on the home
/// screen. The panel manager's panels unless a test installs its own.</summary>
public interface IGuideScreens
{
    /// <summary>Opens the tutorial overlay and has its script show the step.</summary>
    void OpenGuide(int step);

    /// <summary>Shows the honour road on the home screen when the home panel is open; otherwise nothing.</summary>
    void ShowHonor();
}
