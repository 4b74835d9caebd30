namespace Game.Resources;

/// <summary>The shipped digest list: one record per shipped bundle file.</summary>
public sealed class ABMD5
{
    public List<ABMD5Base> ABMD5List = [];
}

public sealed class ABMD5Base
{
    public string Name = "";

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public string MD5 = "";

    /// <summary>Kilobytes.</summary>
    public float Size;
}
