namespace Tavlox.Objects;

/// <summary>Marks a summoned copy. Copies can summon in turn, so their number is capped.</summary>
sealed class Summoned : Component
{
    const int MostAtOnce = 200;

    static int living;

    public static bool IsLevelFull => living >= MostAtOnce;

    protected override void OnEnable() => living++;

    protected override void OnDisable() => living--;

    [OnBoot]
    static void Reset() => living = 0;
}
