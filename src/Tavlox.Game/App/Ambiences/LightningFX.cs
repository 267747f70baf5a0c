using Tavlox.Core;
using Tavlox.Objects;

namespace Tavlox.App;

/// <summary>One stroke of lightning: it flickers, lights up the scenery, and its thunder follows.</summary>
public sealed class LightningFX : Component
{
    const float ThunderDelay = 0.25f;

    // Seconds lit, dark and lit again. No more than two soft flashes, for the sake of sensitive eyes.
    static readonly float[] Flickers = [0.09f, 0.1f, 0.22f];

    public SceneObject picture = null!;

    List<LightHandler> objs = [];
    bool lit;

    public void PlaySfxThunder() => SoundManager.Instance.PlaySound(Rng.Pick(MusicManager.Instance.sfxThunder), Vector3.Zero);

    public void SwitchLightmap()
    {
        lit = !lit;
        objs.ForEach(handler => handler.SwitchLightmap());
    }

    protected override void OnCreate() => objs = Scene.FindAll<LightHandler>();

    protected override void OnStart() => StartRoutine(Flicker());

    // Cut short in a flash, it must not leave the scenery lit.
    protected override void OnDestroy()
    {
        if (lit)
            SwitchLightmap();
    }

    IEnumerable<Wait> Flicker()
    {
        foreach (float seconds in Flickers.Append(ThunderDelay))
        {
            SwitchLightmap();
            picture.Active = lit;
            yield return Wait.Seconds(seconds);
        }
        PlaySfxThunder();
    }
}
