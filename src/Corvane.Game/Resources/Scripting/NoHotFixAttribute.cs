namespace OrvikFramework.HotFix;

/// <summary>Keeps the weaver's hooks off a class or a method. Needed on whatever runs off the main thread.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
public sealed class NoHotFixAttribute : Attribute;
