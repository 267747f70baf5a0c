namespace Tavlox.Menus;

/// <summary>Steps the horizontal scroll view beside it by buttons.</summary>
public sealed class HorScrollNav : Component
{
    const float Step = 200;

    [Copied] readonly AudioClip? sfxDisplay = AudioClip.Named("ui/display");

    /// <summary>It sounds when it is shown.</summary>
    public bool thumbnailInit;

    public void goRight() => ScrollContent(-Step);

    public void goLeft() => ScrollContent(Step);

    public void ScrollContent(float xScrollDistance)
    {
        var view = Require<ScrollView>();
        view.GlideTo(view.Offset - new Vector2(xScrollDistance, 0));
        MenuSounds.Click();
    }

    protected override void OnEnable()
    {
        if (thumbnailInit)
            MenuSounds.Play(sfxDisplay);
    }
}
