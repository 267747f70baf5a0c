namespace Tavlox.Core;

/// <summary>Helpers used all over the game.</summary>
public static partial class MiscTools
{
    public static string? getJsonString(Json json, string key) => json.Text(key);
    public static int getJsonInt(Json json, string key) => json.Int(key);
    public static bool getJsonBool(Json json, string key) => json.Bool(key);
    public static float getJsonFloat(Json json, string key) => json.Float(key);
    public static bool jsonContainAndNotNull(Json json, string key) => json.Has(key);

    /// <summary>A routine that calls back after a delay in game time.</summary>
    public static IEnumerable<Wait> WaitForDelayAndCallback(float delay, Action? callback)
    {
        yield return Wait.Seconds(delay);
        callback?.Invoke();
    }

    public static bool HasSameSign(float a, float b, bool zeroIsSameSign) => a == 0 || b == 0 ? zeroIsSameSign : a > 0 == b > 0;

    /// <summary>The descendant of that name; a direct child wins over anything deeper.</summary>
    public static SceneObject? FindDeepChild(SceneObject parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name)
        ?? parent.Children.Select(child => FindDeepChild(child, name)).FirstOrDefault(found => found != null);
}
