namespace OrvikFramework.Resources;

/// <summary>Loads the scene of a scene bundle, beside the open ones or in their place.</summary>
public class SceneLoader(AssetBundleManager manager, AssetBundleData data, string sceneName, bool additive)
    : BundleContentLoader<bool>(manager, data)
{
    const float OpeningShare = 0.8f;

    AssetRequest? op;

    public override float Progress => IsDone ? 1 : Combine(OpeningShare, op?.Progress);

    protected override IWaitable Begin(IBundleLoader bundle) =>
        op = Scenes.LoadAsync(AssetPath.LastSegment(sceneName), additive);

    protected override void Finish() => Result = op!.AllAssets.Length > 0;
}
