namespace Corvane.Engine;

/// <summary>Shared, loaded data. Clones refer to the same asset instead of copying it.</summary>
public abstract class Asset : EngineObject;
