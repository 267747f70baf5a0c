namespace Tavlox.Api;

/// <summary>Reads switches that old scores wrote as numbers, texts or booleans.</summary>
public static class JsonUtilities
{
    public static bool isJsonValueTrue(Json node) => int.TryParse(node.ToString(), out var number) ? number == 1 : node.AsBool;
}
