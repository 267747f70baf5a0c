/*
 * Shows an emoticon over a speaker for about 1.6 seconds of game time and then destroys it. Build
 * makes the object, OnStart starts the Show routine, and Show times a pop, a hold and a departure
 * with tweens. DestroyMe is the common end, reached when the last tween is done, when edit mode is
 * entered or when the object is disabled.
 */
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>An emoticon that pops up over an object, wobbles and drifts away.</summary>
public sealed class EmojiController : Component
{
    const float RiseHeight = 1.6f;
    const float RiseSeconds = 0.45f;
    const float HoldSeconds = 0.4f;
    const float LeaveSeconds = 0.65f;

    static readonly Vector2 drift = new(-2.2f, 1.8f);

    /// <summary>
    /// The steps take 0.3 + 0.1 + 0.1 + 0.07 = 0.57 seconds, longer than the rise of 0.45, so the
    /// wobble settles after the climb is over.
    /// </summary>
    static readonly (Vector3 Scale, float Seconds, Ease Ease)[] pop =
    [
        (Vector3.One, 0.3f, Ease.InCubic),
        (new(1.18f, 0.82f, 1), 0.1f, Ease.OutQuad),
        (new(0.86f, 1.1f, 1), 0.1f, Ease.OutQuad),
        (Vector3.One, 0.07f, Ease.OutQuad),
    ];

    /// <summary>
    /// The tiny scale is where the first step of the pop grows from. The caller has to attach the
    /// object to a speaker before it starts, because Glide reads the parent's transform.
    /// </summary>
    public static SceneObject Build(IAEmoticon emoticon) => new SceneObject("Emoticon").At(0, 1).Scaled(0.05f).With(
        new SpriteRenderer($"emots/{emoticon.ToString().ToLowerInvariant()}", order: -1) { SortingLayer = SortingLayerNames.Popup },
        new EmojiController());

    public void DestroyMe() => SceneObject.Destroy();

    protected override void OnStart()
    {
        LevelMode.OnEnterEditMode += DestroyMe;
        StartRoutine(Show());
    }

    // Its routine has ended with the speaker's activity.
    protected override void OnDisable() => DestroyMe();

    /// <summary>
    /// The event belongs to LevelMode and outlives the emoticon, so without this it would go on
    /// calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => LevelMode.OnEnterEditMode -= DestroyMe;

    IEnumerable<Wait> Show()
    {
        // Not waited for, so the rise runs alongside the pop.
        Glide(Vector2.Up * RiseHeight, RiseSeconds, Ease.InOutCubic);
        foreach (var (scale, seconds, ease) in pop)
        {
            Tween.Scale(SceneObject, scale, seconds).Eased(ease).InGameTime();
            yield return Wait.Seconds(seconds);
        }
        yield return Wait.Seconds(HoldSeconds);

        var picture = Require<SpriteRenderer>();
        Glide(drift, LeaveSeconds, Ease.InCubic);
        Tween.Value(this, 1, 0, LeaveSeconds, alpha => picture.Alpha = alpha).Eased(Ease.InCubic).InGameTime();
        // The three departing tweens last equally long, so this one alone can carry the removal.
        Tween.Scale(SceneObject, new(0.1f, 0.1f, 1), LeaveSeconds).Eased(Ease.InOutExpo).InGameTime().Then(DestroyMe);
    }

    // In the speaker's own space, so that it goes along with a speaker who walks.
    void Glide(Vector2 offset, float seconds, Ease ease) =>
        Tween.MoveLocal(SceneObject, Transform.Parent!.ToLocal(Transform.Position + offset), seconds).Eased(ease).InGameTime();
}
