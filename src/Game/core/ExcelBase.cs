namespace Game.Core;

/// <summary>A configuration table cached by <see cref="ConfigerManager"/>; <see cref="Init"/> fills it.</summary>
public class ExcelBase
{
    public virtual void Init() { }
}
