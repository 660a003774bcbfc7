using Corvane.Weaver;
using Mono.Cecil;
using Mono.Cecil.Cil;

if (args is not [var assemblyPath, var referenceList])
{
    Console.Error.WriteLine("Usage: Corvane.Weaver ASSEMBLY FILE-THAT-LISTS-ITS-REFERENCES");
    return 2;
}

PutOffCollections(new FileInfo(assemblyPath).Length);

var symbolPath = Path.ChangeExtension(assemblyPath, ".pdb");
var hasSymbols = File.Exists(symbolPath);

using var references = new ReferenceResolver(File.ReadLines(referenceList));
using var module = ModuleDefinition.ReadModule(
    assemblyPath,
    new ReaderParameters
    {
        AssemblyResolver = references,
        InMemory = true,
        SymbolReaderProvider = hasSymbols ? new PortablePdbReaderProvider() : null,
        SymbolStream = hasSymbols ? new MemoryStream(File.ReadAllBytes(symbolPath)) : null,
    }
);
if (HookWeaver.IsWoven(module))
    return 0;

new HookWeaver(module).Weave();
try
{
    module.Write(assemblyPath, new WriterParameters { WriteSymbols = hasSymbols, DeterministicMvid = true });
}
catch
{
    // Half an assembly would look up to date to the next build.
    File.Delete(assemblyPath);
    throw;
}
return 0;

// Nearly all that is allocated lives to the end, so collecting would take a third of the run and free nothing.
static void PutOffCollections(long assemblySize)
{
    const int BytesPerAssemblyByte = 90;
    try
    {
        GC.TryStartNoGCRegion(assemblySize * BytesPerAssemblyByte);
    }
    catch (ArgumentOutOfRangeException)
    {
        // More than this collector can set aside: the run is only slower.
    }
}
