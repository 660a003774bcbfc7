namespace OrvikFramework.Pool;

/// <summary>The shared pool of short-lived plain records, such as event arguments.</summary>
public static class RecyclableObject
{
    public static T Create<T>()
        where T : IRecyclable, new() => ResuableObjectPool<IRecyclable>.Instance.Create<T>();

    public static IRecyclable? Create(Type type) => ResuableObjectPool<IRecyclable>.Instance.Create(type);

    public static void Recycle(IRecyclable? instance) => ResuableObjectPool<IRecyclable>.Instance.Recycle(instance);
}
