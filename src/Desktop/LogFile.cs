namespace Marrowvale.Desktop;

/// <summary>The log of this run, in the data folder. The run before keeps its log beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter writer = TextWriter.Null;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, "log.txt");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(Path))
                File.Move(Path, System.IO.Path.Combine(folder, "log-previous.txt"), overwrite: true);
            writer = TextWriter.Synchronized(new StreamWriter(Path) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log is kept: {e.Message}");
        }
    }

    public string Path { get; }

    public void Write(string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk is no reason to stop playing.
        }
    }

    public void Dispose() => writer.Dispose();
}
