using System.Globalization;
using Engine.Core;
using Engine.Net.Battle;
using Engine.UI;
using Game.Battle.Views.Harness;
using Game.Core;

namespace Game.Lockstep.Session;

/// <summary>
/// The lockstep scene's battle session as a scene component of the test interface: it owns one
/// <see cref="BattleSession"/>, runs its queued callbacks every frame, shows one waiting debug line a frame
/// on the interface's label and binds the interface's dump and replay toggles to the launcher.
/// </summary>
public sealed class BattleSessionMgr : MonoSingletonBase<BattleSessionMgr>, IBattleSession
{
    private const int MaxWaitingLines = 20;
    private const int MaxLabelLength = 500;

    public Toggle? dumpToggle;
    public Toggle? replayToggle;
    public Label? tmp;
    public readonly List<string> strlist = [];

    /// <summary>The service, identity and link the session uses; the build's at creation, set before the first use to play elsewhere.</summary>
    public BattleSettings battleSettings = AtRunAddress(BuildSetting.Instance.battleSettings);

    /// <summary>A battle-service address ("host:port") given on the command line; it replaces the build's for the run.</summary>
    public static string? RunServerAddress;
    public BattleConnectionSettings? connectionSettings;

    /// <summary>The launcher and its world, which the toggles and the soak button switch; none outside the lockstep scene.</summary>
    public IBattleTestHost? Host;

    private BattleSession? _session;

    public BattleSession Session => _session ??= new BattleSession(battleSettings, DeviceIdentity.UniqueIdentifier, AppendTxt, connectionSettings);

    public PlayerMatchType PlayerMatchType
    {
        get => Session.PlayerMatchType;
        set => Session.PlayerMatchType = value;
    }

    public event Action<BattleAnswer>? OnStartMatchEvent { add => Session.OnStartMatchEvent += value; remove => Session.OnStartMatchEvent -= value; }
    public event Action<MatchNotice>? OnMatchEvent { add => Session.OnMatchEvent += value; remove => Session.OnMatchEvent -= value; }
    public event Action<BattleAnswer>? OnCancelMatchEvent { add => Session.OnCancelMatchEvent += value; remove => Session.OnCancelMatchEvent -= value; }
    public event Action<FrameBroadcast>? OnFrameUpdateEvent { add => Session.OnFrameUpdateEvent += value; remove => Session.OnFrameUpdateEvent -= value; }
    public event Action? OnStartFrameSyncEvent { add => Session.OnStartFrameSyncEvent += value; remove => Session.OnStartFrameSyncEvent -= value; }
    public event Action? OnStopFrameSyncEvent { add => Session.OnStopFrameSyncEvent += value; remove => Session.OnStopFrameSyncEvent -= value; }
    public event Action<ClientMessage>? OnRecvFromClientEvent { add => Session.OnRecvFromClientEvent += value; remove => Session.OnRecvFromClientEvent -= value; }

    public string LocalPlayerId => Session.LocalPlayerId;
    public string RoomOwnerId => Session.RoomOwnerId;
    public bool IsFrameSyncStarted => Session.IsFrameSyncStarted;

    /// <summary>Binds the toggles, then starts the client; a successful start lets the physics harness begin.</summary>
    public override void Init()
    {
        BindToggles();
        Session.Initialised += () => DPhysicsTest.canStart = true;
        StartSDK();
    }

    public void StartSDK() => Session.StartSDK();

    private static BattleSettings AtRunAddress(BattleSettings built) => RunServerAddress is not { } address
        ? built
        : new BattleSettings
        {
            gameId = built.gameId,
            secretKey = built.secretKey,
            serverAddress = address,
            matchCodeV11 = built.matchCodeV11,
            matchCodeV22 = built.matchCodeV22,
        };

    private void BindToggles()
    {
        if (dumpToggle is { IsAlive: true } dump)
        {
            dump.SetIsOnWithoutNotify(Host?.EnableDump ?? false);
            dump.OnValueChanged.AddListener(on =>
            {
                if (Host is null)
                    Log.Warning("No lockstep world to switch dumping on.");
                else
                    Host.EnableDump = on;
            });
        }
        if (replayToggle is { IsAlive: true } replay)
        {
            replay.SetIsOnWithoutNotify(Host?.IsReplayMode ?? false);
            replay.OnValueChanged.AddListener(on =>
            {
                if (Host is null)
                {
                    Log.Warning("No lockstep world to switch to replay.");
                    return;
                }
                Host.IsReplayMode = on;
                AppendTxt(string.Format(CultureInfo.InvariantCulture, "回放模式:{0}", on));
            });
        }
    }

    public void Btn_MatchPlayer() => Session.Btn_MatchPlayer();
    public void Btn_MatchRoom() => Session.Btn_MatchRoom();
    public void Btn_CreateRoom() => Session.Btn_CreateRoom();
    public void Btn_CancelPlayerMatch() => Session.Btn_CancelPlayerMatch();
    public void Btn_LeaveRoom() => Session.Btn_LeaveRoom();
    public void Btn_StopStep() => Session.Btn_StopStep();
    public void Btn_StartStep() => Session.Btn_StartStep();
    public void SendStartFrameSync() => Session.SendStartFrameSync();
    public void Btn_DismisRoom() => Session.Btn_DismisRoom();
    public void Btn_SendMsg() => Session.Btn_SendMsg();
    public void ReadyToBattle() => Session.ReadyToBattle();
    public void SendToClientMsg(string text, ReceiveType receiveType, IReadOnlyList<string>? recipientIds) => Session.SendToClientMsg(text, receiveType, recipientIds);
    public void SendFrame(string text) => Session.SendFrame(text);
    public void AddAction(Action action) => Session.AddAction(action);

    /// <summary>Starts the launcher's soak test unless it already runs.</summary>
    public void Btn_RepeatMatch()
    {
        if (Host is null)
        {
            Log.Warning("No launcher here to run the repeated-match soak test.");
            return;
        }
        if (Host.IsRepeating)
            return;
        Host.StartRepeatMatch();
        AppendTxt("\r\n开始重复匹配了，别重复点哦！\r\n");
    }

    public void CleanTxt()
    {
        if (tmp is { IsAlive: true } label)
            label.Text = "";
    }

    /// <summary>Queues a debug line for the label and writes it to the engine log; with more than 20
    /// lines already waiting the label is emptied first.</summary>
    public void AppendTxt(string line)
    {
        if (strlist.Count > MaxWaitingLines)
            CleanTxt();
        strlist.Add(line);
        Log.Info(line);
    }

    protected override void OnUpdate() => _session?.RunActions();

    // One waiting line a frame, so a burst of callbacks scrolls by readably.
    protected override void OnLateUpdate()
    {
        if (tmp is not { IsAlive: true } label || strlist.Count == 0)
            return;
        label.Text += strlist[0];
        strlist.RemoveAt(0);
        if (label.Text.Length > MaxLabelLength)
            label.Text = "";
    }

    protected override void OnDestroy() => _session?.Dispose();

    // Quitting destroys no component: the client stops here too, or its reconnection goes on.
    protected override void OnQuit() => _session?.Dispose();
}
