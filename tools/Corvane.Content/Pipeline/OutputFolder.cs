namespace Corvane.Content.Pipeline;

/// <summary>Brings the output folder up to date: writes what changed and removes what no source makes any more.</summary>
internal sealed class OutputFolder(string root, Dictionary<string, string> madeFrom)
{
    private readonly HashSet<string> wanted = [];

    public bool Changed { get; private set; }

    public void Write(string file, byte[] content) => Write(file, Fingerprint.Of(content), () => content);

    /// <summary>Asks for the content only when the file is missing or was made from something else.</summary>
    public void Write(string file, string fingerprint, Func<byte[]> content)
    {
        wanted.Add(file);
        var path = Path.Combine(root, file);
        if (madeFrom.GetValueOrDefault(file) == fingerprint && File.Exists(path))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WriteAtomically(path, content());
        madeFrom[file] = fingerprint;
        Changed = true;
    }

    public void RemoveTheRest()
    {
        foreach (var file in madeFrom.Keys.Except(wanted).ToList())
        {
            var path = Path.Combine(root, file);
            if (File.Exists(path))
                File.Delete(path);
            madeFrom.Remove(file);
            Changed = true;
        }
    }

    // A running game, or a build that is killed, must never see half a file.
    public static void WriteAtomically(string path, byte[] content)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }
}
