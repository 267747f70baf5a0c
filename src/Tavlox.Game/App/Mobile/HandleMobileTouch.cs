namespace Tavlox.App;

/// <summary>Clicks its button when a finger that slid onto it from elsewhere lifts there.</summary>
public sealed class HandleMobileTouch : UiComponent
{
    // A press that began on the button clicks it anyway.
    bool beganOutside;

    protected override void OnUpdate()
    {
        if (Input.Touches is not [var touch, ..])
            return;

        var isInside = UiRect.ContainsScreenPoint(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            beganOutside = !isInside;
        else if (touch.Phase == TouchPhase.Ended && beganOutside && isInside)
            Require<Button>().Click();
    }
}
