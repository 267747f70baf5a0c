using Tavlox.Core;

namespace Tavlox.Social;

/// <summary>Hides the achievement banner a while after it was shown, unless it is held.</summary>
public sealed class GameObjectLifeTime : Component
{
    public float duration, durationCur;
    public bool forceDisplay;

    protected override void OnEnable()
    {
        (forceDisplay, durationCur) = (false, duration);
        FTUEEventManager.TriggerEvent("Achievement_Show");
    }

    protected override void OnUpdate()
    {
        durationCur -= Time.UnscaledDelta;
        if (durationCur <= 0 && !forceDisplay)
            SceneObject.Active = false;
    }
}
