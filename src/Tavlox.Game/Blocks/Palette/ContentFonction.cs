namespace Tavlox.Blocks;

/// <summary>The palette of the code panel.</summary>
public sealed partial class ContentFonction : Component
{
    public static ContentFonction? instance { get; private set; }

    [OnBoot]
    public static void Reset() => instance = null;

    /// <summary>Lets programs name the object.</summary>
    public static void AddToUnitPanel(LevelObjectInstance placed) { }
}
