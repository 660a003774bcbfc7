using System.Reflection;

namespace OrvikFramework.Common;

/// <summary>
/// A manager made on first use. <typeparamref name="T"/> needs a non-public constructor without parameters, so that
/// nothing but <see cref="Instance"/> can make one.
/// </summary>
public abstract class Singleton<T> : ISingleton, IDestruct
    where T : Singleton<T>
{
    static T? _instance;

    public static T Instance => _instance ?? CreateInstance();

    public virtual void DestroySingleton()
    {
        _instance?.Destruct();
        _instance = null;
    }

    public abstract void Destruct();

    static T CreateInstance()
    {
        var constructor =
            typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException("Non-Public Constructor() not found! in " + typeof(T).FullName);
        _instance = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        SingletonManager.AddSingleton(_instance);
        return _instance;
    }
}
