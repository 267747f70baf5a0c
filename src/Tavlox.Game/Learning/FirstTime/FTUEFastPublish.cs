namespace Tavlox.Learning;

/// <summary>What the editor and the shell note for the flow that leads a new player to a first publication.</summary>
public static class FTUEFastPublish
{
    public static int idLevelPublished;
    public static bool canPlay;
    public static bool isFirstPublishedDone;

    public static void AskQuitTuto() => IdleTutorial.Quit();

    [OnBoot]
    public static void Reset() => (idLevelPublished, canPlay, isFirstPublishedDone) = (0, false, false);
}
