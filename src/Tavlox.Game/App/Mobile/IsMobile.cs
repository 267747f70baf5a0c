using Tavlox.Core;

namespace Tavlox.App;

/// <summary>Shows one of two versions of a piece of interface: a phone's or a desktop's.</summary>
public sealed class IsMobile : Component
{
    public SceneObject? nonMobile, mobile;

    public void IfMobile()
    {
        var isPhone = MobileHelper.Instance.IsPlatformMobile();
        nonMobile?.Active = !isPhone;
        mobile?.Active = isPhone;
    }

    protected override void OnStart() => IfMobile();
}
