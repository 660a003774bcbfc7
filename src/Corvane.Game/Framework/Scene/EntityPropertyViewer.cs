namespace Corvane.Framework;

/// <summary>Marks an entity's object for inspection.</summary>
public sealed class EntityPropertyViewer : Component;
