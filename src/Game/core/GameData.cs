using Engine.Assets;

namespace Game.Core;

/// <summary>The match tuning asset, read from the built-in resource "Config/GameData" on first use and
/// kept for the run. The values here are those of a new asset; the shipped one may hold others, and a
/// field it leaves out keeps its value here.</summary>
public sealed class GameData
{
    public const string AssetPath = "Config/GameData";

    private static GameData? instance;

    static GameData() => SingletonRegistry.Register(static () => instance = null);

    public static GameData Instance => instance ??= BuiltInResources.Load<GameData>(AssetPath)
        ?? throw new InvalidOperationException($"Built-in resource '{AssetPath}' is missing or unreadable; the match tuning cannot run without it.");

    public bool showAttackRange = true;
    public float shootRange = 10f;
    public float enemyRange = 10f;
    public float teammateRange = 10f;
    public float ballRange = 8f;
    public float skillRange = 3f;
    public float normalSpeed = 10f;
    public float storageAddSpeed = 15f;
    public float holdBallSpeed = 7f;
    public float attackRange = 5f;
    public float attackAngle = 60f;
    public float storageTime = 1f;
    public float shootPower = 30f;
    public float storageShootPower = 50f;
    public float attackPower = 30f;
    public float slidePower = 50f;
    public float attackPlayer = 300f;
    public float attackPlayerHard = 500f;
    public float attackDelay = 1f;
    public float hardAttackDelay = 4f;
    public float hardAttackSpeed = 30f;
    public float shortAttackSpeed = 40f;
    public float strength = 10f;
    public float fewStrength = 1f;
    public float middleStrength = 2f;
    public float hardStrength = 3f;
    public float shortVertigoTime = 3f;
    public float longVertigoTime = 10f;
    public float ballUpSpeed = 1f;
    public float AttackCanalTime = 0.2f;
    public float GetBallRange = 5f;
    public float attackBallAngle;
    public float attackBallReduce = 0.5f;
    public float ShootCanalTime = 0.2f;
    public float holdBallCD = 0.5f;
    public AILevel ai_1 = AILevel.Expert;
    public AILevel ai_2 = AILevel.Expert;
    public AILevel ai_3 = AILevel.Expert;
    public float aiStrengthTime = 0.5f;
    public float feverStorageTime = 1f;
    public int skillID = 1;
    public int bombExplodeTime = 3;
    public bool useNewAiTree;
    public bool attackGuideTest;
    public bool skillGuideTest;

    /// <summary>Start-up marks every tutorial finished.</summary>
    public bool isCloseGuide;

    /// <summary>The home panel shows its test button.</summary>
    public bool isOpenCheatBtn = true;
}
