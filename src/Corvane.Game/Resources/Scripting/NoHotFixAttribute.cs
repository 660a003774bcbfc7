namespace OrvikFramework.HotFix;

/// <summary>
/// Keeps the weaver's hooks off a class or a method. Needed on whatever runs off the main thread; worth it on a hot method
/// that is only called while no hook is set (<see cref="MethodHooks.AnySet"/>), whose own hook could never be called.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
public sealed class NoHotFixAttribute : Attribute;
