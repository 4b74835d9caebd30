namespace Game.Core;

/// <summary>Holder of shared text constants; it has none.</summary>
public sealed class ConStr;
