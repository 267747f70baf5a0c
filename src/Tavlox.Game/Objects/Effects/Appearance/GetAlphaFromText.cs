namespace Tavlox.Objects;

/// <summary>Fades an image along with a text.</summary>
public sealed class GetAlphaFromText : Component
{
    public Label? textToFollow;

    protected override void OnFixedUpdate()
    {
        if (textToFollow.Exists && TryGet(out Image? image))
            image.Color = image.Color.WithAlpha(textToFollow.Color.A);
    }
}
