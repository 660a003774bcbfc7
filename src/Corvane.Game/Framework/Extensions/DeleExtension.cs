/*
 * Lets callers invoke a delegate that may be null: a missing one is skipped and gives false, or
 * the default value in the case of a Func.
 */
namespace OrvikFramework.Common;

/// <summary>Calls optional callbacks, telling whether there was one.</summary>
public static class DeleExtension
{
    public static bool InvokeGracefully(this Action? selfAction)
    {
        selfAction?.Invoke();
        return selfAction != null;
    }

    public static bool InvokeGracefully<T>(this Action<T>? selfAction, T t)
    {
        selfAction?.Invoke(t);
        return selfAction != null;
    }

    public static bool InvokeGracefully<T, K>(this Action<T, K>? selfAction, T t, K k)
    {
        selfAction?.Invoke(t, k);
        return selfAction != null;
    }

    public static bool InvokeGracefully(this Delegate? selfAction, params object?[] args)
    {
        // DynamicInvoke matches the arguments at run time, so a wrong count or type throws here
        // rather than failing to compile, and an exception from the callback arrives wrapped in a
        // TargetInvocationException.
        selfAction?.DynamicInvoke(args);
        return selfAction != null;
    }

    /// <summary>
    /// A missing function and one that returns the default look alike to the caller: both give 0
    /// for an int.
    /// </summary>
    public static T? InvokeGracefully<T>(this Func<T>? selfFunc) => selfFunc == null ? default : selfFunc();
}
