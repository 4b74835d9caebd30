using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Game.Core;
using Game.Match.Character;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Match;

// Set-up: the computer players' difficulty or the tutorial, the four characters, statistics and analytics.
public sealed partial class GameManager
{
    public const string CharacterTemplate = "GameChara";

    /// <summary>The character object is this child of the template's instance.</summary>
    public const int CharacterChild = 2;

    private const string OrdinaryBattle = "2V2";
    private const string AttackTrialBattle = "蓄力试用";
    private const string SkillTrialBattle = "技能试用";
    private const string OperationTutorialBattle = "操作引导";

    // The battle type of this match, as the set-up and the end of a tutorial report it.
    private string battleType = OrdinaryBattle;

    /// <summary>Sets the match up; runs once, before the manager's first frame.</summary>
    public void InitGame()
    {
        playerBaseList.Clear();
        GamePSPool.Instance?.Init();
        SetLevelData();
        InitPlayer(0, false, true);
        if (!guideLevel)
        {
            InitPlayer(1, true, false);
            InitPlayer(2, true, false);
            InitPlayer(3, true, false);
        }
        gameState = GameState.Pause;
        enterFeverTime = false;
        feverTimeObj?.SetActive(false);
        matchData = new MatchData();
        CreateBallTips();

        if (guideLevel)
        {
            UIManager.Instance.OpenPanel<UIGameGuidePanel>();
            var guides = GameGuideService.Instance;
            if (guides.attackGuide)
            {
                MatchScripts.Guide(t => t.InitAttackGuide(), nameof(ILua_UIGameGuidePanel.InitAttackGuide));
                guideStep = 10;
                InitPlayer(1, true, false);
                battleType = AttackTrialBattle;
            }
            else if (guides.skillGuide)
            {
                MatchScripts.Guide(t => t.InitSkillGuide(), nameof(ILua_UIGameGuidePanel.InitSkillGuide));
                guideStep = 20;
                InitPlayer(1, true, false);
                battleType = SkillTrialBattle;
            }
            else
            {
                MatchScripts.Guide(t => t.InitGameGuide(), nameof(ILua_UIGameGuidePanel.InitGameGuide));
                guideStep = 1;
                isGameGuide = true;
                battleType = OperationTutorialBattle;
            }
            SendBattleEvent("0");
            guideDoorObstract?.SetActive(true);
            CallLater(nameof(StartGame), 1f);
        }
        else
        {
            battleType = OrdinaryBattle;
            SendBattleEvent("0");
        }
        AdManager.Instance.ShowAD(ADSpot.EnterGame, null, false);
    }

    /// <summary>A tutorial match, or the three computer players' difficulties: from the level table for the
    /// player's first matches, else from the win ratio and streaks.</summary>
    public void SetLevelData()
    {
        var guides = GameGuideService.Instance;
        if (guides.attackGuide || guides.skillGuide)
        {
            guideLevel = true;
            return;
        }
        guideLevel = false;
        var record = PlayerData.Instance.playerData;
        var match = record.matchCount + 1;
        var table = LevelAiData.Instance;
        if (match <= table.GetDataRow())
        {
            switch (table.GetLevelType(match))
            {
                case 1:
                    guideLevel = true;
                    return;
                case 2:
                    aiLevelData = [table.GetTeamAiLevel(match), table.GetEnemy1Level(match), table.GetEnemy2Level(match)];
                    return;
                case 3:
                    break;
                default:
                    return;
            }
        }
        aiLevelData = DifficultyRule.Compute(record.matchCount, record.matchWinCount, record.continueWin, record.continueLose);
    }

    /// <summary>Creates the character of seat <paramref name="id"/> from the character template.</summary>
    public void InitPlayer(int id, bool isAI, bool isSelf)
    {
        var template = BuiltInResources.Load<Template>(CharacterTemplate)
            ?? throw new InvalidOperationException($"Built-in template '{CharacterTemplate}' is missing; no match can be set up without it.");
        var root = template.Instantiate();
        var character = root.Transform.GetChild(CharacterChild).GameObject;
        PlayerBase player;
        if (isAI)
        {
            player = character.AddComponent<NPCController>();
        }
        else
        {
            var controller = character.AddComponent<PlayerController>();
            controller.isPlayer = true;
            playerCtrl = controller;
            player = controller;
        }
        player.Init(id);
        playerBaseList.Add(player);
        if (isSelf)
        {
            selfPlayer = root.Transform;
            CameraRig.Instance?.Init(player.Transform, CreateHeroInfo);
        }
        playerList.Add(player);
    }

    // The battle-map event with the three worn pieces.
    private void SendBattleEvent(string result)
    {
        var equipment = EquipmentService.Instance;
        CollectInfoEvent.SendEvent(EventType.brelna_game_battlemap,
            "battletype", battleType,
            "battleresult", result,
            "equipid1", equipment.GetUsedEquipID("Cap").ToString(CultureInfo.InvariantCulture),
            "equipid2", equipment.GetUsedEquipID("Cloth").ToString(CultureInfo.InvariantCulture),
            "equipid3", equipment.GetUsedEquipID("Shose").ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Nothing to set up: the ball sets itself up when it is created.</summary>
    public void InitBall() { }
}
