using Engine.Assets;
using Engine.Core;
using FixedMath;
using Game.Core;

namespace Game.Battle.Views;

/// <summary>
/// The lockstep match tuning, read from the built-in resource "Config/NetGameData" on first use and kept
/// for the run; every value is fixed point, stored as {"RV": raw}. A missing or unreadable asset gives these
/// defaults (logged once), so a hero's binding always has its values. A field the asset leaves out keeps its
/// default.
/// </summary>
public sealed class NetGameData
{
    public const string AssetPath = "Config/NetGameData";

    private static NetGameData? instance;

    static NetGameData() => SingletonRegistry.Register(static () => instance = null);

    public static NetGameData Instance => instance ??= Load();

    public FixedPoint shootRange = 10;
    public FixedPoint enemyRange = 10;
    public FixedPoint teammateRange = 10;
    public FixedPoint ballRange = 8;
    public FixedPoint skillRange = 3;
    public FixedPoint normalSpeed = 10;
    public FixedPoint storageAddSpeed = 15;
    public FixedPoint holdBallSpeed = 7;
    public FixedPoint attackRange = 5;
    public FixedPoint attackAngle = 60;
    public FixedPoint storageTime = 1;
    public FixedPoint shootPower = 30;
    public FixedPoint storageShootPower = 50;
    public FixedPoint attackPower = 30;
    public FixedPoint slidePower = 50;
    public FixedPoint attackPlayer = 300;
    public FixedPoint attackPlayerHard = 500;
    public FixedPoint attackDelay = 1;
    public FixedPoint hardAttackDelay = 4;
    public FixedPoint hardAttackSpeed = 30;
    public FixedPoint shortAttackSpeed = 40;
    public FixedPoint strength = 10;
    public FixedPoint fewStrength = 1;
    public FixedPoint middleStrength = 2;
    public FixedPoint hardStrength = 3;
    public FixedPoint shortVertigoTime = 3;
    public FixedPoint longVertigoTime = 10;
    public FixedPoint ballUpSpeed = 1;

    /// <summary>0.2 as a single-precision float, truncated to fixed point.</summary>
    public FixedPoint AttackCanalTime = FixedPoint.FromRaw(858993472);

    public FixedPoint AttackUpSpeed = 10;
    public FixedPoint GetBallRange = 5;
    public FixedPoint attackBallAngle;

    /// <summary>0.5, exact in both forms.</summary>
    public FixedPoint attackBallReduce = FixedPoint.FromRaw(2147483648);

    public FixedPoint ShootCanalTime = FixedPoint.FromRaw(858993472);
    public FixedPoint holdBallCD = FixedPoint.FromRaw(2147483648);
    public AILevel ai_1 = AILevel.Expert;
    public AILevel ai_2 = AILevel.Expert;
    public AILevel ai_3 = AILevel.Expert;

    private static NetGameData Load()
    {
        if (BuiltInResources.Load<NetGameData>(AssetPath) is { } loaded)
        {
            return loaded;
        }
        Log.Error($"Built-in resource '{AssetPath}' is missing or unreadable; the lockstep heroes take the default tuning.");
        return new NetGameData();
    }
}
