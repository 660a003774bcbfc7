/*
 * Checks the version file by parsing it and adds its text unchanged as an asset, or reports a
 * parse failure as an error at that file.
 */
using Corvane.Content.Pipeline;
using QVMain;

namespace Corvane.Content.Updates;

/// <summary>Packs the version file, which is alone in the bundle "version".</summary>
public sealed class VersionKind : ContentKind
{
    private const string Source = "version/version.json";

    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.List("version").Where(file => file == Source);

    public override void Compile(ContentJob job)
    {
        var text = job.ReadText(Source);
        try
        {
            // The result is dropped: the call is here to throw before a malformed text is added.
            ResVersionFileReaderAndWriter.Parse(text);
            job.AddTextAsset(ResVersionFileReaderAndWriter.VERSION_ASSET_NAME, text);
        }
        catch (InvalidDataException error)
        {
            job.Error(new(Source), error.Message);
        }
    }
}
