using System.Globalization;
using Engine.Host;

namespace Tests.Shared;

/// <summary>One call the game made to the host: the host method's name and its arguments as text.</summary>
public readonly record struct HostCall(string Method, IReadOnlyList<string> Args);

/// <summary>A host for tests: records every call, answers <see cref="IsADEnable"/> with
/// <see cref="AdsEnabled"/>, throws for methods listed in <see cref="Failing"/> (a missing or broken
/// host), and sends the host's messages when a test calls <see cref="Answer"/>.</summary>
public sealed class RecordingHost : IHostApplication
{
    private readonly HostMessages _messages;
    private readonly List<HostCall> _calls = [];

    public RecordingHost() : this(HostMessages.Current) { }

    public RecordingHost(HostMessages messages) => _messages = messages;

    public bool AdsEnabled { get; set; } = true;

    /// <summary>Host method names that throw when called.</summary>
    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<HostCall> Calls
    {
        get
        {
            lock (_calls)
                return _calls.ToArray();
        }
    }

    public IReadOnlyList<HostCall> CallsTo(string method) => Calls.Where(c => c.Method == method).ToArray();

    /// <summary>Sends a message as the host would: delivered to the named object in the next frame.
    /// Safe from any thread.</summary>
    public void Answer(string objectName, string method, string? argument = null) => _messages.Post(objectName, method, argument);

    public void Clear()
    {
        lock (_calls)
            _calls.Clear();
    }

    public bool IsADEnable(string spotName)
    {
        Record(nameof(IsADEnable), spotName);
        return AdsEnabled;
    }

    public void ADEvent(string typeName, string spotName) => Record(nameof(ADEvent), typeName, spotName);
    public void ShowToast(string text) => Record(nameof(ShowToast), text);
    public void OnExitGame() => Record(nameof(OnExitGame));
    public void MoreGame() => Record(nameof(MoreGame));
    public void SendEvent(string eventName, string text) => Record(nameof(SendEvent), eventName, text);
    public void StartLevel(string level) => Record(nameof(StartLevel), level);
    public void FailLevel(string level) => Record(nameof(FailLevel), level);
    public void FinishLevel(string level) => Record(nameof(FinishLevel), level);
    public void PayEvent(float price, float coin, int source) => Record(nameof(PayEvent), price, coin, source);

    public void PayEvent(float money, string item, int number, float price, int source) =>
        Record(nameof(PayEvent), money, item, number, price, source);

    public void pageStart(string pageName) => Record(nameof(pageStart), pageName);
    public void pageEnd(string pageName) => Record(nameof(pageEnd), pageName);
    public void ShakePhone(long timeMilSecond, int amplitude) => Record(nameof(ShakePhone), timeMilSecond, amplitude);

    public void ShakePhoneSequence(long timeMilSecond, int amplitude, int repeat) =>
        Record(nameof(ShakePhoneSequence), timeMilSecond, amplitude, repeat);

    public void ShakeStop() => Record(nameof(ShakeStop));

    private void Record(string method, params object[] args)
    {
        lock (_calls)
            _calls.Add(new HostCall(method, args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture) ?? "").ToArray()));
        if (Failing.Contains(method))
            throw new InvalidOperationException($"The host has no working {method}.");
    }
}
