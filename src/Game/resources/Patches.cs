using System.Xml.Serialization;

namespace Game.Resources;

/// <summary>One patch set: the files to bring the bundles up to it.</summary>
public sealed class Patches
{
    [XmlAttribute]
    public int Version;

    [XmlAttribute]
    public string Des = "";

    [XmlElement("Files")]
    public List<Patch> Files = [];
}
