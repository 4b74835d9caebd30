using System.Xml.Serialization;

namespace Game.Resources;

/// <summary>One downloadable bundle file. It is saved under the last part of <see cref="Url"/>,
/// which must equal <see cref="Name"/>.</summary>
public sealed class Patch
{
    [XmlAttribute]
    public string Name = "";

    [XmlAttribute]
    public string Url = "";

    /// <summary>The platform tokens the file is meant for ("StandaloneWindows64", "Android", "IOS", the desktop's).</summary>
    [XmlAttribute]
    public string Platform = "";

    /// <summary>32 lower-case hexadecimal digits.</summary>
    [XmlAttribute]
    public string MD5 = "";

    /// <summary>Kilobytes.</summary>
    [XmlAttribute]
    public float Size;
}
