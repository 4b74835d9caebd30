namespace Game.Core;

/// <summary>Paths of the configuration tables known to <see cref="ConfigerManager"/>.</summary>
public static class CFG
{
    public const string TABLE_MONSTER = "Data/Config/Monster";
    public const string TABLE_BUFF = "Data/Config/Buff";
}
