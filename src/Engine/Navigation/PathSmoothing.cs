using Engine.Core;

namespace Engine.Navigation;

/// <summary>While enabled beside a <see cref="Seeker"/>, its paths skip every waypoint they can see past.</summary>
public sealed class PathSmoothing : Component;
