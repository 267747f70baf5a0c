using Tavlox.Menus;

namespace Tavlox.Learning;

// Timed sequences that the script keeps ready for a flow that wants them; its own steps start none of them.
public sealed partial class FTUEFastPublish
{
    const float SequenceDelaySeconds = 1;

    /// <summary>A second after the share panel opened, the arrow points at its close button.</summary>
    public IEnumerable<Wait> WaitEndOpenSharePopup()
    {
        yield return Wait.Seconds(SequenceDelaySeconds);
        Arrow(Editor.btnCloseSharePopup, -4, 0, 0, 0, 0.2f);
    }

    /// <summary>A second later, the toast of the first visitor.</summary>
    public IEnumerable<Wait> WaitBeforeDisplayToast()
    {
        yield return Wait.Seconds(SequenceDelaySeconds);
        ToastManager.Instance.ShowToast(Localisation.Translate("FTUEFastPublish_21"), ToastSeconds, error: false);
    }

    /// <summary>After <paramref name="delay"/> seconds, an already translated message at the foot of the screen.</summary>
    public IEnumerable<Wait> LaunchDialogInSeconds(float delay, string msg)
    {
        yield return Wait.Seconds(delay);
        Say(msg, top: false);
    }
}
