using Corvane.Content.Packing;

namespace Corvane.Content.Pipeline;

/// <param name="Compiled">The jobs that had to run.</param>
public sealed record BuildResult(IReadOnlyList<Diagnostic> Errors, IReadOnlyList<string> Compiled);

/// <summary>One build: runs the jobs that are out of date, stage by stage, validates the whole, and packs it.</summary>
public sealed class ContentBuild
{
    private readonly SourceTree sources;
    private readonly BuildCache cache;
    private readonly Dictionary<string, JobRecord> records = [];
    private readonly List<Diagnostic> errors = [];
    private readonly List<string> compiled = [];

    private ContentBuild(SourceTree sources, BuildCache cache)
    {
        this.sources = sources;
        this.cache = cache;
    }

    /// <summary>A build with errors leaves the output folder as it was. The cache lies beside that folder.</summary>
    /// <param name="kinds">The kinds to build; all of them by default.</param>
    public static BuildResult Run(string sourceFolder, string outputFolder, IEnumerable<ContentKind>? kinds = null)
    {
        outputFolder = Path.TrimEndingDirectorySeparator(outputFolder);
        using var cache = new BuildCache(outputFolder + "-cache");
        var build = new ContentBuild(new SourceTree(sourceFolder), cache);
        build.CompileAndValidate(kinds ?? AllKinds());

        var packed = build.errors.Count == 0 && build.Pack(outputFolder);
        if (packed || build.compiled.Count > 0)
            cache.Save();
        var errors = build.errors.Distinct().OrderBy(e => e.Location.File).ThenBy(e => e.Location.Line);
        return new BuildResult([.. errors], build.compiled);
    }

    /// <summary>
    /// Starts the cache of another output folder from this one's, so that its first build compiles only what differs.
    /// Builds of this folder may run meanwhile: the copy waits for one that has the cache, and takes it whole.
    /// </summary>
    public static void CopyCache(string outputFolder, string otherOutputFolder) =>
        BuildCache.Copy(
            Path.TrimEndingDirectorySeparator(outputFolder) + "-cache",
            Path.TrimEndingDirectorySeparator(otherOutputFolder) + "-cache"
        );

    private static IEnumerable<ContentKind> AllKinds() =>
        from type in typeof(ContentKind).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(ContentKind)) && !type.IsAbstract && !type.IsNested
        orderby type.Name
        select (ContentKind)Activator.CreateInstance(type)!;

    private void CompileAndValidate(IEnumerable<ContentKind> kinds)
    {
        foreach (var stage in kinds.GroupBy(kind => kind.Stage).OrderBy(stage => stage.Key))
        {
            RunStage(stage);
            errors.AddRange(Validator.FindDuplicates(records.Values));
            // Whatever a failed job should have made would only be reported again as missing.
            if (errors.Count > 0)
                return;
        }
        errors.AddRange(Validator.FindDanglingReferences(records.Values));
    }

    private void RunStage(IEnumerable<ContentKind> kinds)
    {
        var planned = kinds.SelectMany(Plan).ToList();
        var reruns = new ContentJob?[planned.Count];
        var oneAtATime = System.Collections.Concurrent.Partitioner.Create(0, Math.Max(1, planned.Count), 1);
        if (planned.Count > 0)
            Parallel.ForEach(oneAtATime, range => reruns[range.Item1] = RunIfStale(planned[range.Item1]));

        foreach (var (plan, rerun) in planned.Zip(reruns))
        {
            if (rerun != null)
            {
                compiled.Add(plan.Name);
                errors.AddRange(rerun.Errors);
                if (rerun.Errors.Count > 0)
                    continue;
                cache.Jobs[plan.Key] = rerun.Record;
            }
            records[plan.Key] = cache.Jobs[plan.Key];
            foreach (var (name, blob) in records[plan.Key].Products)
                sources.AddProduct(name, blob);
        }
    }

    private List<PlannedJob> Plan(ContentKind kind)
    {
        var (code, inputs) = (CompilerCode.FingerprintOf(kind), new JobInputs(sources, kind));
        try
        {
            return [.. kind.Plan(sources).Distinct().Select(name => new PlannedJob(kind, name, code, inputs))];
        }
        catch (ContentException e)
        {
            errors.Add(new Diagnostic(e.Location, e.Message));
            return [];
        }
    }

    private ContentJob? RunIfStale(PlannedJob plan)
    {
        if (cache.Jobs.TryGetValue(plan.Key, out var record) && IsFresh(record, plan))
            return null;
        var job = new ContentJob(plan.Name, plan.Code, sources, plan.Inputs, cache);
        try
        {
            job.Try(() => plan.Kind.Compile(job));
        }
        catch (Exception e)
        {
            job.Error(new(plan.Name), $"the compiler failed: {e}");
        }
        return job;
    }

    private bool IsFresh(JobRecord record, PlannedJob plan) =>
        record.Code == plan.Code
        && record.Inputs.All(input => plan.Inputs.FingerprintOf(input.Key) == input.Value)
        && record.Blobs().All(cache.Has);

    private bool Pack(string outputFolder)
    {
        var abandoned = cache.Jobs.Keys.Except(records.Keys).ToList();
        abandoned.ForEach(key => cache.Jobs.Remove(key));

        var output = new OutputFolder(outputFolder, cache.Outputs);
        foreach (var (file, blob) in records.Values.SelectMany(job => job.Files))
            output.Write(file, blob, () => cache.Read(blob));
        Packer.Pack([.. records.Values.SelectMany(job => job.Assets)], cache, output);
        output.RemoveTheRest();
        return output.Changed || abandoned.Count > 0;
    }

    private sealed record PlannedJob(ContentKind Kind, string Name, string Code, JobInputs Inputs)
    {
        public string Key => $"{Kind.GetType().Name}:{Name}";
    }
}
