using Engine.Core;

namespace Game.Battle.Views;

/// <summary>Marks the ball's object on its template.</summary>
public sealed class Ball : Component
{
}
