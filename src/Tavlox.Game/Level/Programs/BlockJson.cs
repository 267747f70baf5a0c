using System.Text.Json;

namespace Tavlox.Level;

/// <summary>The text in which a program is stored: a JSON array with one object a record.</summary>
public static class BlockJson
{
    public static string Write(List<BlockInstance>? program) => Json.Write(program);

    /// <summary>Reads a placed object's program. Keys match in any case and absent ones keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not an array of records.</exception>
    public static List<BlockInstance> Read(string text)
    {
        // Most objects have no program.
        if (text.AsSpan().Trim() is "[]")
            return [];

        var program = JsonSerializer.Deserialize(text, BlockJsonContext.Default.ListBlockInstance) ?? [];
        program.RemoveAll(record => record is null);
        return program;
    }

    /// <summary>Reads a start program or a function's body, up to its first malformed record.</summary>
    public static List<BlockInstance> Load(string? text)
    {
        List<BlockInstance> program = [];
        try
        {
            foreach (var item in Json.ParseOrMissing(text).Items)
                program.Add(new BlockInstance().loadFromJson(item));
        }
        catch (JsonException error)
        {
            Log.Error($"Could not read block {program.Count} of a program : {error.Message}");
        }

        return program;
    }
}
