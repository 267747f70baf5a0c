namespace Tavlox.Objects;

/// <summary>While it is on an object or a player, it absorbs every hit that does not ignore shields.</summary>
public sealed class ShieldBehavior : Component
{
    public const string EffectPath = "Build/Prefab/LOGIC/ShieldRuntime";

    /// <summary>Seconds left.</summary>
    [Copied] float duration;

    [Copied] SceneObject? effect;

    public void Init(float time, bool createEffect, float sizeMultiplier)
    {
        duration = time;
        if (effect.Exists)
        {
            effect.Active = true;
        }
        else if (createEffect)
        {
            effect = Templates.Find(EffectPath)?.Clone(SceneObject);
            effect?.Transform.LocalScale *= new Vector3(sizeMultiplier, sizeMultiplier, 1);
        }
    }

    /// <summary>Hides the bubble; the shield still holds.</summary>
    public void StopEffect() => effect?.Active = false;

    /// <summary>Told of each hit that it absorbs, which leaves no mark.</summary>
    public void FeedBack(SceneObject? instigator) { }

    protected override void OnUpdate()
    {
        if (duration < 0)
            Destroy();
        duration -= Time.Delta;
    }

    protected override void OnDestroy() => effect?.Destroy();
}
