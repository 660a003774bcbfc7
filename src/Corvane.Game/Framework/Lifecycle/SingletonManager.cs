namespace OrvikFramework.Common;

/// <summary>The plain singletons made so far, in order of creation.</summary>
public static class SingletonManager
{
    static readonly List<ISingleton> allSingletons = [];

    internal static IReadOnlyList<ISingleton> All => allSingletons;

    public static void AddSingleton(ISingleton singleton) => allSingletons.Add(singleton);

    public static void DestroyAllSingletons()
    {
        // By index: one tear-down may bring another singleton into being.
        for (var i = 0; i < allSingletons.Count; i++)
            allSingletons[i].DestroySingleton();
        allSingletons.Clear();
    }
}
