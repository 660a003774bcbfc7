namespace OrvikFramework.Task;

public enum ELuaCoroutineStatus
{
    Running,
    Finished,
}

/// <summary>Lets a script record the state of one of its coroutines.</summary>
public sealed class LuaCoroutine
{
    public ELuaCoroutineStatus status;
}
