using Corvane.Content.Pipeline;
using Corvane.Content.Templates;

namespace Corvane.Content.Sprites;

/// <summary>Notes which ids each SVG source defines, so that any other can use them.</summary>
public sealed class DrawingKind : ContentKind
{
    public override IEnumerable<string> CodeDependencies => ["tools/Corvane.Content/Templates"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.List("art", ".svg");

    public override void Compile(ContentJob job)
    {
        foreach (var id in SvgSource.Read(job, job.Name).ById.Keys)
            Library.Publish(job, Sections.Drawings, id);
    }
}
