/*
 * Declares four one-method lifecycle contracts; Singleton<T> implements the tear-down pair,
 * ISingleton and IDestruct.
 */
namespace OrvikFramework.Common;

public interface IConstruct
{
    void Construct();
}

public interface IInitable
{
    void Startup();
}

public interface IDestruct
{
    void Destruct();
}

public interface ISingleton
{
    void DestroySingleton();
}
