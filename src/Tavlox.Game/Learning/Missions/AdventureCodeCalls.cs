namespace Tavlox.Learning;

/// <summary>The functions that a mission's programs call by name. Outside missions there are none.</summary>
public static class AdventureCodeCalls
{
    public static void InvokeFunction(string functionName) { }
}
