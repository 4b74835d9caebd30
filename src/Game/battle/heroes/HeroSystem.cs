using System.Globalization;
using System.Text;
using FixedMath;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Battle.Heroes;

/// <summary>
/// Makes the heroes from the match roster at their start places, knows which one is this client's, and
/// applies each tick's inputs to them before the physics step.
/// </summary>
public sealed class HeroSystem : SystemBase, IDumpStr
{
    public const string HeroTemplate = "PlayerChar1";

    public List<HeroEntity> heroList = null!;
    public List<string> heroIds = null!;
    public MatchInfo_Msg? matchInfoMsg;
    public string? localPlayerId;
    public int localPlayerIndex;

    // Lookups only; roster order lives in heroList and heroIds.
    public Dictionary<int, string> index2Id = new();
    public Dictionary<string, int> id2Index = new();

    public int PlayerCount;

    /// <summary>Filled by the character components by roster team.</summary>
    public List<HeroEntity> redTeam = new();
    public List<HeroEntity> blueTeam = new();

    /// <summary>The shared clips' animation events are bound once per match.</summary>
    public bool isBindAnimEvent;

    public List<HeroEntity> HeroList
    {
        get => heroList;
        set => heroList = value;
    }

    public List<string> HeroIds
    {
        get => heroIds;
        set => heroIds = value;
    }

    public string? LocalPlayerId
    {
        get => localPlayerId;
        set => localPlayerId = value;
    }

    public int LocalPlayerIndex
    {
        get => localPlayerIndex;
        set => localPlayerIndex = value;
    }

    public override void DoAwake(IWorld world)
    {
        base.DoAwake(world);
        heroList = new List<HeroEntity>();
        heroIds = new List<string>();
        index2Id.Clear();
        id2Index.Clear();
    }

    /// <summary>
    /// One hero per roster entry, in roster order, at its start place. The first human becomes the world's
    /// main player; the entry whose id the battle client reports (the record's in a replay) is this client's hero.
    /// </summary>
    public void CreateHero(MatchInfo_Msg matchInfo)
    {
        matchInfoMsg = matchInfo;
        PlayerCount = matchInfo.playerList.Count;
        var entities = mWorld.GetService<EntityService>()!;
        for (var index = 0; index < matchInfo.playerList.Count; index++)
        {
            var entry = matchInfo.playerList[index];
            var hero = entities.CreateEntity<HeroEntity>(HeroTemplate, GetStartPos(index), FixedQuaternion.Identity, [index, entry]);
            if (mWorld.MainPlayerIndex < 0 && !entry.isRobot)
            {
                mWorld.MainPlayerIndex = index;
            }
            if (entry.id is not null && entry.id == mWorld.LocalPlayerId)
            {
                localPlayerIndex = index;
            }
            var id = entry.id ?? "";
            heroList.Add(hero);
            heroIds.Add(id);
            index2Id[index] = id;
            id2Index[id] = index;
        }
        localPlayerId = matchInfo.localPlayerId;
    }

    /// <summary>The four corners around the centre spot, 5 units up; any further index starts at (3, 3, 3).</summary>
    public FixedVector3 GetStartPos(int index) => index switch
    {
        0 => new FixedVector3(3, 5, 3),
        1 => new FixedVector3(-3, 5, 3),
        2 => new FixedVector3(-3, 5, -3),
        3 => new FixedVector3(3, 5, -3),
        _ => new FixedVector3(3, 3, 3),
    };

    public override void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
        base.DoOptimisticFixedUpdate(deltaTime);
        foreach (var hero in heroList)
        {
            hero.DoOptimisticFixedUpdate(deltaTime);
        }
    }

    /// <summary>
    /// Applies the frame's inputs in list order to the heroes they name. Empty slots (index -1) are skipped,
    /// and so is an index with no hero: it comes from the network.
    /// </summary>
    public void ExecuteCommand(IReadOnlyList<PlayerInput_Msg>? allInputs)
    {
        if (allInputs is null)
        {
            return;
        }
        foreach (var message in allInputs)
        {
            if (message.playerIndex >= 0 && message.playerIndex < heroList.Count)
            {
                heroList[message.playerIndex].ExecuteCommand(message.input);
            }
        }
    }

    public void ExecutePredictCommand(IReadOnlyList<PlayerInput_Msg>? allInputs)
    {
    }

    public bool IsLocalPlayer(string? playerId) => playerId == localPlayerId;

    public bool IsLocalPlayer(int index) => index == localPlayerIndex;

    /// <summary>The roster, at tick 0 only; the prefix is not used.</summary>
    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        if (tick != 0)
        {
            return;
        }
        sb.Append("\tlocalId:").Append(matchInfoMsg?.localPlayerId).Append('\n');
        if (matchInfoMsg is null)
        {
            return;
        }
        foreach (var entry in matchInfoMsg.playerList)
        {
            sb.Append(string.Format(CultureInfo.InvariantCulture, "\tid:{0} isRobot:{1} teamId:{2}",
                entry.id, entry.isRobot ? "True" : "False", entry.teamId)).Append('\n');
        }
    }
}
