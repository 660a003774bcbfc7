namespace OrvikFramework.Common;

using Log = Corvane.Engine.Log;

/// <summary>The one component of its class: found in the scene, or else made on first use.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    const string RootName = "[SingletonObjects]";

    static T? _instance;
    static bool applicationIsQuitting;

    /// <summary>Null once an instance has been destroyed, so code that runs at shutdown must check.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning(
                    $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null."
                );
                return null!;
            }
            if (_instance == null)
                _instance = FindOrCreate();
            return _instance!;
        }
    }

    /// <summary>The instance if <see cref="Instance"/> has given one and it still lives. Never searches or warns.</summary>
    protected static T? Existing => applicationIsQuitting ? null : _instance;

    protected override void OnDestroy() => applicationIsQuitting = true;

    static T? FindOrCreate()
    {
        var found = SceneObject.FindAll<T>();
        if (found.Count == 0)
            return (T)new SceneObject(typeof(T).Name, SharedRoot()).AddComponent(typeof(T));
        if (found.Count == 1)
            return found[0];
        Log.Error(
            "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it."
        );
        return null;
    }

    static Transform SharedRoot()
    {
        var root = SceneObject.Find(RootName);
        return (root != null ? root : new SceneObject(RootName) { SurvivesSceneLoads = true }).Transform;
    }
}
