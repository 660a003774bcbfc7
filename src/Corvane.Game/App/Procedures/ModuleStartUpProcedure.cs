/*
 * Runs RandUtils.StartUp before the modules' start-up, then ends the step at once.
 */
namespace QVMain;

public sealed class ModuleStartUpProcedure : AbsProcedure
{
    public override void Handle()
    {
        RandUtils.StartUp();
        GameGlobal.GameModule.StartUp();
        HandleNext();
    }
}
