namespace Engine.AI;

/// <summary>Which running tasks a composite's conditions may interrupt when their answer changes.</summary>
[Flags]
public enum AbortType
{
    None = 0,

    /// <summary>Tasks after the condition inside the same composite, while the composite runs.</summary>
    Self = 1,

    /// <summary>Tasks of later siblings of the composite, once the composite has finished.</summary>
    LowerPriority = 2,

    Both = Self | LowerPriority,
}
