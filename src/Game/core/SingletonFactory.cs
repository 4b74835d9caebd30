using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Game.Core;

internal static class SingletonFactory
{
    /// <summary>Makes a T; an error of T's constructor reaches the caller as itself, not wrapped.</summary>
    public static T Make<T>() where T : new()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
