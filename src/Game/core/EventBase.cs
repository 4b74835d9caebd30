namespace Game.Core;

/// <summary>Base of the events sent through <see cref="EventMgr"/>.</summary>
public class EventBase;
