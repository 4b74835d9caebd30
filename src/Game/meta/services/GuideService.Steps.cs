namespace Game.Meta;

// Which tutorial step the overlay shows for each part of the home-screen tutorial.
public sealed partial class GuideService
{
    /// <summary>How the overlay is shown; the panel manager's panels unless a test installs its own.</summary>
    internal IGuideScreens Screens { get; set; } = new PanelManagerGuideScreens();

    /// <summary>The text of the row at that position in asset order.</summary>
    public string? GetGuideDesc(int index) => guideDescList[index];

    /// <summary>The row of the id; an unconfigured id gives the all-zero row.</summary>
    public GuideConfig_DefaultConfig GetGuideInfo(int id) => guideConfigDict.TryGetValue(id, out var row) ? row : default;

    /// <summary>The overlay step of a tutorial part; 0 for a value that is no part.</summary>
    public static int GuideStep(GuideType type) => type switch
    {
        GuideType.UnlockChest => 1,
        GuideType.OpenChest => 2,
        GuideType.EnterHonor => 3,
        GuideType.UseEquip or GuideType.LevelUpEquip => 4,
        GuideType.EnterGame => 18,
        _ => 0,
    };

    /// <summary>Opens the tutorial overlay at the part's step.</summary>
    public void CheckGuide(GuideType type)
    {
        var step = GuideStep(type);
        if (step != 0)
            Screens.OpenGuide(step);
    }

    /// <summary>As <see cref="CheckGuide"/> with the part given by its exact name; another text throws
    /// <see cref="ArgumentException"/>.</summary>
    public void CheckGuideStr(string typeStr)
    {
        if (!Enum.GetNames<GuideType>().Contains(typeStr))
            throw new ArgumentException($"'{typeStr}' names no tutorial part; use one of {string.Join(", ", Enum.GetNames<GuideType>())}.", nameof(typeStr));
        CheckGuide(Enum.Parse<GuideType>(typeStr));
    }
}
