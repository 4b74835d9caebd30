using System.Xml.Serialization;

namespace Game.Resources;

/// <summary>The patch sets of one application version; the last one is the newest.</summary>
public sealed class VersionInfo
{
    [XmlAttribute]
    public string Version = "";

    [XmlElement("Patches")]
    public List<Patches> Patches = [];
}
