namespace Corvane.Engine;

/// <summary>
/// Marks a property or a private field that prefabs may set and clones copy, as they do every public field. On a class,
/// marks plain data that a clone copies member by member.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;
