namespace Corvane.Battle.Abyss;

/// <summary>The abyss panel's module. The fight keeps its own state, so it holds nothing.</summary>
public sealed class AbyssUIModule : UIModule
{
    public override void Startup() { }

    public override void Destruct() { }
}
