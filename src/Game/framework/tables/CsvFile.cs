namespace Marrowvale.Game;

/// <summary>The lines of a table: comments that begin with "//", a header, rows, and a line that begins with "end".</summary>
internal sealed class CsvFile
{
    private readonly string path;
    private readonly string[] lines;
    private readonly int headerIndex;

    public CsvFile(string path, string text)
    {
        this.path = path;
        lines = text.Split(text.Contains("\r\n") ? "\r\n" : "\n");
        headerIndex = Array.FindIndex(lines, line => !IsComment(line));
        if (headerIndex < 0)
            throw new InvalidDataException($"{path}, line {lines.Length}: The table has no header");
    }

    public string Header => lines[headerIndex];

    /// <summary>Whatever <paramref name="take"/> finds wrong with a row is reported with the file and the line.</summary>
    public void ForEachRow(Action<string> take)
    {
        for (var i = headerIndex + 1; i < lines.Length && !lines[i].StartsWith("end", StringComparison.OrdinalIgnoreCase); i++)
        {
            try
            {
                if (!IsComment(lines[i]))
                    take(lines[i]);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or KeyNotFoundException)
            {
                throw new InvalidDataException($"{path}, line {i + 1}: {e.Message}", e);
            }
        }
    }

    private static bool IsComment(string line) => line.StartsWith("//", StringComparison.Ordinal);
}
