using System.Text.Json;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Reads the JSON that the game wrote into a field and that the server hands back inside an answer.</summary>
static class Stored
{
    /// <summary>
    /// The one object that was stored. It may come embedded or as a text, quoted a second time or not,
    /// and bare or as the only item of an array. Anything else gives the missing value.
    /// </summary>
    public static Json Object(Json value)
    {
        if (value.AsText is { } text)
            value = Json.ParseOrMissing(text.StartsWith('"') ? text.Trim('"').Replace("\\", "") : text);
        if (value.IsArray)
            value = value[0];
        return value.IsObject ? value : default;
    }

    /// <summary>A block program; none when the text holds no array. A damaged one is read up to the damage.</summary>
    public static List<BlockInstance>? Program(string? codeBlock)
    {
        try
        {
            return WholeProgram(codeBlock);
        }
        catch (JsonException)
        {
            return BlockJson.Load(codeBlock);
        }
    }

    /// <summary>As <see cref="Program"/>, for an undamaged program only; it reports nothing, so it may run on any thread.</summary>
    /// <exception cref="JsonException">The program is damaged.</exception>
    public static List<BlockInstance>? WholeProgram(string? codeBlock) =>
        codeBlock != null && codeBlock.AsSpan().TrimStart().StartsWith('[') ? BlockJson.Read(codeBlock) : null;

    public static Vector2 Point(Json point) => new(point.Float("x"), point.Float("y"));
}
