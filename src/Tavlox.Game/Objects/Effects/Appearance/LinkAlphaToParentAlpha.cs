namespace Tavlox.Objects;

/// <summary>Once told to, fades an image along with the text on its parent.</summary>
public sealed class LinkAlphaToParentAlpha : Component
{
    /// <summary>The object with the text, when it is not the parent.</summary>
    public SceneObject? Parent;

    bool follow;

    public void StartFollow() => follow = true;

    protected override void OnFixedUpdate()
    {
        if (follow && (Parent ?? SceneObject.Parent)?.Get<Label>() is { } text && TryGet(out Image? image))
            image.Color = image.Color.WithAlpha(text.Color.A);
    }
}
