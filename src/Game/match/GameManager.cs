using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Match.Character;
using Game.UI;

namespace Game.Match;

/// <summary>Runs one offline match of two against two: set-up, kick-off, goals, fever time and the result,
/// and keeps the shared facts of the running match (state, teams, ball holder, last toucher). Placed once
/// in the match scene. The match clock, the scores shown and the fever protocol live in the HUD script,
/// which drives this manager through the script facade.</summary>
public sealed partial class GameManager : Component
{
    private static GameManager? instance;

    static GameManager() => SingletonRegistry.Register(static () => instance = null);

    public static GameManager Instance => instance is { IsAlive: true } manager
        ? manager
        : throw new InvalidOperationException("No GameManager exists; it is placed in the match scene \"GameScene\".");

    /// <summary>The manager of the loaded match scene; null outside a match.</summary>
    public static GameManager? Current => instance is { IsAlive: true } manager ? manager : null;

    // Set in the scene.

    /// <summary>False forces the computer players' speeds to 0.</summary>
    public bool enemyMove = true;

    /// <summary>Marker inside the goal in which Red scores; its parent is that goal.</summary>
    public Transform redDoor = null!;

    /// <summary>Marker inside the goal in which Blue scores.</summary>
    public Transform blueDoor = null!;

    public Transform ballTran = null!;

    /// <summary>The centre goal of fever time.</summary>
    public Transform? centerDoor;

    /// <summary>Fever-time scenery: hidden at set-up and at every reset, shown by the HUD script.</summary>
    public GameObject? feverTimeObj;

    /// <summary>Start position of each seat, by player id.</summary>
    public List<Vector3> startPos = [];

    public GameObject? guidePs;
    public GameObject? guideDoorObstract;
    public Template? HeroInfoPrefab;
    public Template? BallTipsPrefab;

    /// <summary>False gives the computer players no speed share.</summary>
    public bool aiMove = true;

    // Kept while the match runs.

    public List<PlayerBase> redTeam = [];
    public List<PlayerBase> blueTeam = [];

    /// <summary>Every character in creation order; the per-frame step walks it in this order.</summary>
    public List<PlayerBase> playerList = [];

    /// <summary>The same characters, in the order of the head-up widgets.</summary>
    public List<PlayerBase> playerBaseList = [];

    public Transform? selfPlayer;
    public PlayerController? playerCtrl;
    public PlayerBase? getBallPlayer;

    /// <summary>The last character to touch the ball; decides own goals.</summary>
    public PlayerBase? lastGetBallPlayer;

    public GameState gameState;
    public bool enterFeverTime;

    /// <summary>Set by the animation driver once the clip events of this match are bound.</summary>
    public bool isBindAnimEvent;

    public bool autoMove, autoRotate;
    public List<UIHeroInfo> heroInfoList = [];
    public UIBallTips? uiBallTips;

    /// <summary>Difficulty 1..4 of the team-mate (id 2), the opponent id 1 and the opponent id 3.</summary>
    public int[] aiLevelData = new int[3];

    public bool guideLevel;
    private int m_guideStep;

    /// <summary>Progress of the tutorial match.</summary>
    public int guideStep
    {
        get => m_guideStep;
        set => m_guideStep = value;
    }

    public bool isGameGuide;
    public int attackGuideEnterNum, attackGuideStorageNum;
    public int skillGuideSkillNum, skillGuideEnterNum;
    public MatchData matchData = new();

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart() => InitGame();

    protected override void OnUpdate()
    {
        if (gameState is not (GameState.Playing or GameState.FeverTime))
            return;
        var dt = Time.Delta;
        for (var i = 0; i < playerList.Count; i++)
            playerList[i].FixedUpdateFrame(dt);
        GamePSPool.Instance?.LateUpdateFrame(dt);
    }
}
