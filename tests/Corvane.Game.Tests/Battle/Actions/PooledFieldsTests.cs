using System.Runtime;

namespace Corvane.Game.Tests.Battle.Actions;

public sealed class PooledFieldsTests : GameTest
{
    // A kind's copy is code emitted for it; once the loading has prepared them, a fight's first copy of each compiles
    // nothing in its frame.
    [Fact]
    public void Once_prepared_every_kind_of_step_is_copied_and_reset_without_compiling()
    {
        PooledFields.PrepareAll();
        var kinds = typeof(ActionEvent)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(ActionEvent)))
            .Select(type => (ActionEvent)Activator.CreateInstance(type)!)
            .ToList();
        // The first one pays for what any first call through these paths costs.
        CopyAndReset(kinds[0]);

        var compiling = new List<string>();
        for (var kind = 1; kind < kinds.Count; kind++)
        {
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            CopyAndReset(kinds[kind]);
            if (JitInfo.GetCompiledMethodCount(currentThread: true) > before)
                compiling.Add(kinds[kind].GetType().Name);
        }

        Assert.True(kinds.Count > 20);
        Assert.Empty(compiling);
    }

    static void CopyAndReset(ActionEvent step) => step.Clone().OnRecycled();
}
