/*
 * Turns CSV files into table objects and keeps them by file name, and serves texts from the
 * language document. LoadCsvData creates the table, matches the header to the properties of its
 * unit type, and has CsvFile pass each row through ReadRow to the table's addObj. LoadCsvListData
 * skips the parsing and passes whole lines. GetCsvData only finds tables loaded earlier, and
 * GetDoc and GetName need doc to be assigned first.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Marrowvale.Game;

namespace common;

/// <summary>A table that the loader fills row by row. A row's columns are its integer and text properties.</summary>
public interface ICsvBase
{
    Type getUnitType();

    /// <param name="idx">The row's first cell; from the list loader, the whole line.</param>
    void addObj(string idx, object? obj);
}

/// <summary>Loads and keeps the data tables, and holds the language document.</summary>
public sealed class DataManager
{
    private static DataManager? instance;

    public JsonObject doc = null!;

    private readonly Dictionary<string, ICsvBase> csvs = [];

    public DataManager()
    {
        if (instance is not null)
            throw new InvalidOperationException("datamanager is a singleton");
        // The constructor registers itself, so Instance need not store what it creates, and a
        // second construction throws.
        instance = this;
    }

    public static DataManager Instance => instance ?? new DataManager();

    public string GetDoc(string idx) => Entry(idx).ToString();

    public string GetName()
    {
        var names = Entry("names").AsArray();
        return names[Rng.Range(0, names.Count)]!.ToString();
    }

    /// <summary>Reads a JSON document of the content folder.</summary>
    public JsonObject GetData(string fileName)
    {
        var path = fileName + ".json";
        try
        {
            // Valid JSON of another kind, such as an array, is refused as well.
            return JsonNode.Parse(Read(path)) as JsonObject ?? throw new InvalidDataException($"{path} is not a JSON object");
        }
        catch (JsonException e)
        {
            // The exception counts lines from 0, hence the 1.
            throw new InvalidDataException($"{path}, line {e.LineNumber + 1}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The key is the file name used for loading, without the extension, such as "Csv/Skill". A
    /// table not yet loaded throws.
    /// </summary>
    public T GetCsvData<T>(string idx) where T : ICsvBase => (T)csvs[idx];

    public T LoadCsvData<T>(string fileName) where T : ICsvBase => (T)LoadCsvData(fileName, typeof(T));

    public ICsvBase LoadCsvData(string fileName, Type t)
    {
        // A second load returns the same table, and the type asked for is then not looked at.
        if (csvs.TryGetValue(fileName, out var cached))
            return cached;

        var table = (ICsvBase)Activator.CreateInstance(t)!;
        var file = new CsvFile(fileName + ".csv", Read(fileName + ".csv"));
        // A header that names no public property gives null here, and ReadRow skips that column.
        // Names must match in case too.
        var columns = Array.ConvertAll(file.Header.Split(','), table.getUnitType().GetProperty);
        file.ForEachRow(line =>
        {
            // There is no quoting, so a comma always ends a cell.
            var cells = line.Split(',');
            table.addObj(cells[0], ReadRow(table.getUnitType(), columns, cells));
        });
        // Stored only after the last row, so a table that fails halfway is not kept.
        return csvs[fileName] = table;
    }

    /// <summary>Hands the table its lines unparsed.</summary>
    public ICsvBase LoadCsvListData(string fileName, Type t)
    {
        var table = (ICsvBase)Activator.CreateInstance(t)!;
        new CsvFile(fileName + ".csv", Read(fileName + ".csv")).ForEachRow(line => table.addObj(line, null));
        // Unlike LoadCsvData, this reads the file anew on each call and replaces the stored table.
        return csvs[fileName] = table;
    }

    /// <summary>A row of that type with 1 in every column.</summary>
    public object AnalyseData(string row, Type t)
    {
        var columns = t.GetProperties();
        // For CsvSkillUnit this gives ID 1 and the text "1" in Res, SkillName and Prefab.
        return ReadRow(t, columns, Array.ConvertAll(columns, _ => "1"));
    }

    private static string Read(string path) => Content.ReadText(path) ?? throw new FileNotFoundException($"{path} is missing");

    private static object ReadRow(Type type, PropertyInfo?[] columns, string[] cells)
    {
        var row = Activator.CreateInstance(type)!;
        for (var i = 0; i < columns.Length; i++)
        {
            if (columns[i] is not { } column)
                continue;
            // A row may have more cells than the header, which are ignored, but not fewer where a
            // property waits for one.
            if (i >= cells.Length)
                throw new FormatException($"The row has no cell for {column.Name}");
            // The invariant culture keeps numbers independent of the device's language. An empty
            // cell suits a text column but throws a FormatException for an integer one, which
            // CsvFile reports with the line.
            column.SetValue(row, Convert.ChangeType(cells[i], column.PropertyType, CultureInfo.InvariantCulture));
        }
        return row;
    }

    private JsonNode Entry(string key) => doc[key] ?? throw new KeyNotFoundException($"There is no text for the key \"{key}\"");
}
