using Tavlox.Core;

namespace Tavlox.App;

/// <summary>Makes buttons large enough for a thumb, on a phone.</summary>
public sealed class ScaleButtonsOnMobile : Component
{
    readonly float Scale = 1.6f;
    public List<SceneObject> Buttons = [];

    protected override void OnStart()
    {
        if (MobileHelper.Instance.IsPlatformMobile())
            Buttons.ForEach(button => button.Scaled(Scale));
    }
}
