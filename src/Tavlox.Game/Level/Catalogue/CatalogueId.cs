namespace Tavlox.Level;

/// <summary>The catalogue entries that have a rule of their own.</summary>
public static class CatalogueId
{
    public const int LevelStart = 1001;
    public const int LevelEnd = 1002;
    public const int Checkpoint = 1003;
    public const int Ground = 2001;
    public const int PlayerStart = 4628;
    public const int TeleporterPair = 5032;
    public const int FirstFlowObject = 5641;
}
