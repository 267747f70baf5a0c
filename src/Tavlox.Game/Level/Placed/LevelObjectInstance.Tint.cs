namespace Tavlox.Level;

public sealed partial class LevelObjectInstance
{
    const float FlickerSeconds = 0.05f;

    Routine? flickerRoutine;

    // The colours under the red, which may come from the template or from the ambience.
    List<(SpriteRenderer Renderer, Color Color)>? ownColors;

    /// <summary>Paints the object red, all but its shadows, or gives it its own colours back. Alphas stay.</summary>
    public void SetBlockedTint(bool blocked)
    {
        if (blocked && ownColors == null && obj.Exists)
            ownColors = [.. GetAllChildRenderer().Select(renderer => (renderer, renderer.Color))];

        foreach (var (renderer, color) in ownColors ?? [])
            renderer.Color = (blocked ? Color.Red : color).WithAlpha(renderer.Color.A);
        if (!blocked)
            ownColors = null;
    }

    public IEnumerable<SpriteRenderer> GetAllChildRenderer() => (obj.Exists ? obj.GetAllInChildren<SpriteRenderer>() : [])
        .Where(renderer => !renderer.SceneObject.Name.Contains("shadow", StringComparison.OrdinalIgnoreCase));

    /// <summary>Flickers, to say that the object cannot go where it is.</summary>
    public void FeedBackCantPlace()
    {
        flickerRoutine?.Stop();
        flickerRoutine = GridManager.Instance.StartRoutine(FlickColor());
    }

    IEnumerable<Wait> FlickColor()
    {
        if (ownColors != null)
        {
            SetBlockedTint(false);
            yield return Wait.Seconds(FlickerSeconds);
        }

        SetBlockedTint(true);
        yield return Wait.Seconds(FlickerSeconds);
        SetBlockedTint(false);
        if (LevelHooks.Host.Held == this)
            LevelHooks.Host.ResetHeldColor();
    }
}
