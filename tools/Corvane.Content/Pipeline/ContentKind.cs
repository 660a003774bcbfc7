namespace Corvane.Content.Pipeline;

/// <summary>
/// One kind of content and its compiler. Every top-level subclass here takes part in the build. An instance lives
/// for one build and its jobs run in parallel. A job must learn everything through its <see cref="ContentJob"/>, which
/// notes what was read: that is how the next build knows whether to run it again.
/// </summary>
public abstract class ContentKind
{
    /// <summary>Stages run in ascending order; a job can read the products of earlier stages.</summary>
    public virtual int Stage => 0;

    /// <summary>
    /// Files or folders of the repository, beside this kind's own folder, whose code shapes the output (for instance
    /// "src/Corvane.Tables"). A change to them runs this kind's jobs again.
    /// </summary>
    public virtual IEnumerable<string> CodeDependencies => [];

    /// <summary>Names this kind's jobs, usually by their source files. It runs in every build, so keep it cheap.</summary>
    public abstract IEnumerable<string> Plan(SourceTree sources);

    public abstract void Compile(ContentJob job);

    /// <summary>The present state of a fact that a job noted with <see cref="ContentJob.DependOnFact"/>.</summary>
    public virtual string DescribeFact(string fact) => "";
}
