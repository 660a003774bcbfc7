/*
 * Reads the app and resource versions, stores them in GameGlobal.Version, and only then lets the
 * chain go on.
 */
namespace QVMain;

public sealed class CheckAppVersionProcedure() : StartupStep(LocalText.CheckingVersion, 0.1f)
{
    protected override void Begin() =>
        ResVersionFileReaderAndWriter.ReadResVerisonFile(
            (app, resources) =>
            {
                GameGlobal.Version.UpdateVersion(app, resources);
                HandleNext();
            }
        );
}
