namespace Engine.Net.Battle;

/// <summary>A battle-service message that does not decode; the text names the fault and is safe to send back.</summary>
public sealed class BattleWireException(string problem) : Exception(problem);
