namespace Game.Core;

/// <summary>The game's web service: its base address (ending in "/"), the signing key sent as the
/// "sKey" header, and how long one request may take. The key is never logged.</summary>
public sealed class HttpSettings
{
    public string baseUrl = "";
    public string sKey = "";
    public double timeoutSeconds = 15;
}
