namespace OrvikFramework.Common;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestoryOnLoad : Component
{
    protected override void OnWake() => SceneObject.SurvivesSceneLoads = true;
}
