using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// Credits a new player's first published level with one play a little later, as if someone had tried it, and counts it
/// for the achievement of levels played by others. It lives under the persistent root, so a scene change does not stop it.
/// </summary>
public sealed class FakePlayIncrementer : Component
{
    [Copied] int idLevelData;

    Routine? waiting;

    /// <summary>Makes one and starts it.</summary>
    public static FakePlayIncrementer Launch(float delayInSeconds, int idLevel)
    {
        var incrementer = Templates.Find(PopupManager.PanelPath + nameof(FakePlayIncrementer))!
            .Clone(StaticAcrossScenes.instance!.SceneObject).Require<FakePlayIncrementer>();
        incrementer.Initialize(delayInSeconds, idLevel);
        return incrementer;
    }

    public void Initialize(float delayInSeconds, int idLevel)
    {
        idLevelData = idLevel;
        waiting?.Stop();
        waiting = StartRoutine(Waiting(delayInSeconds));
    }

    public void CallbackIncrementFakePlays(object? data, int errorCode)
    {
        if (data is true)
        {
            AchievementManager.Instance.IncrementCounter(CONDITIONS.myLevelsPlayed, 1);
            CreateMenuManager.RefreshPlays();
        }

        SceneObject.Destroy();
    }

    [Template(PopupManager.PanelPath + nameof(FakePlayIncrementer))]
    internal static SceneObject Build() => new SceneObject(nameof(FakePlayIncrementer)).With<FakePlayIncrementer>();

    IEnumerable<Wait> Waiting(float seconds)
    {
        yield return Wait.UnscaledSeconds(seconds);
        ApiConnection.IncrementNbFakePlays(idLevelData, CallbackIncrementFakePlays);
    }
}
