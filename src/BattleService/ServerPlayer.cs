namespace BattleService;

/// <summary>A logged-in identity under the service's own player id. The player outlives its links: a
/// resumed login finds it again, its seat and the answers it was already given.</summary>
internal sealed class ServerPlayer(string id, string identity)
{
    private const int AnswersKept = 64;

    private readonly Dictionary<int, byte[]> _answers = [];
    private readonly Queue<int> _answerOrder = new();

    public readonly string Id = id;
    public readonly string Identity = identity;
    public ServerConnection? Connection;
    public ServerRoom? Room;
    public MatchCodeSettings? QueuedFor;
    public string Name = "";
    public int CustomStatus;
    public double OfflineSince;
    public int HighestRequestId;

    public bool IsOnline => Connection is not null;

    /// <summary>A new session of the client counts its requests from 1 again.</summary>
    public void ForgetRequests()
    {
        _answers.Clear();
        _answerOrder.Clear();
        HighestRequestId = 0;
    }

    public void Remember(int requestId, byte[] answer)
    {
        HighestRequestId = Math.Max(HighestRequestId, requestId);
        _answers[requestId] = answer;
        _answerOrder.Enqueue(requestId);
        while (_answerOrder.Count > AnswersKept)
            _answers.Remove(_answerOrder.Dequeue());
    }

    /// <summary>True for a request id already handled; <paramref name="answer"/> is its answer while still kept.</summary>
    public bool IsRepeat(int requestId, out byte[]? answer)
    {
        answer = null;
        if (requestId > HighestRequestId)
            return false;
        _answers.TryGetValue(requestId, out answer);
        return true;
    }
}
