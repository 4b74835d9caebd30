using System.Globalization;
using Newtonsoft.Json;

namespace Engine.Host;

/// <summary>Appends analytics events to a JSON-lines file, one object a line:
/// {"time": ISO-8601 UTC, "event": name, "params": the text as the host received it}.
/// Safe from any thread; a failing write loses the event, as on the phone, and is logged once until a
/// write succeeds again, so a folder that cannot be written does not log every event.</summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    private bool _failing;

    public AnalyticsLog(string folder) => FilePath = Path.Combine(folder, FileName);

    public string FilePath { get; }

    public void Append(string eventName, string parameters)
    {
        var line = JsonConvert.SerializeObject(new Dictionary<string, string>
        {
            ["time"] = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            ["event"] = eventName,
            ["params"] = parameters,
        }, Formatting.None);
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                File.AppendAllText(FilePath, line + "\n");
                _failing = false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool first;
            lock (_gate)
            {
                first = !_failing;
                _failing = true;
            }
            if (first)
                Engine.Core.Log.Error($"Analytics event {eventName} not written to {FilePath}: {e.Message}; later events are lost without a word until a write succeeds.");
        }
    }
}
