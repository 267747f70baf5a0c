namespace Tavlox.Level;

/// <summary>The four layers that hold a level's objects.</summary>
public static class ObjectLayer
{
    public const int Back = 0, Ghost = 1, Main = 2, Front = 3;
}
