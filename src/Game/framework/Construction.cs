using System.Reflection;
using System.Runtime.ExceptionServices;

namespace SnakeGame;

internal static class Construction
{
    /// <summary>new T(), letting the constructor's own exception reach the caller instead of a reflection wrapper.</summary>
    public static T Create<T>() where T : new()
    {
        try { return new T(); }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }
}
