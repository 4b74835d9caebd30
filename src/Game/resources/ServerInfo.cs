using System.Xml.Serialization;

namespace Game.Resources;

/// <summary>The update server's version list ("ServerInfo.xml") and its kept copy ("LocalInfo.xml").</summary>
[XmlRoot("ServerInfo")]
public sealed class ServerInfo
{
    [XmlElement("GameVersion")]
    public List<VersionInfo> GameVersion = [];
}
