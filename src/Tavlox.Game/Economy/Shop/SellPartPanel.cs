namespace Tavlox.Economy;

/// <summary>A sale's panel: a title, and a timer when the sale ends.</summary>
public sealed class SellPartPanel : Component
{
    public Label title = null!, timer = null!;
    public SceneObject sellingContainer = null!, iconTimer = null!, timerContainer = null!;

    public void InitContent(string pTitle, bool pNeedTimer)
    {
        timerContainer.Active = iconTimer.Active = pNeedTimer;
        title.Text = pTitle;
    }

    public void MajTimer(string pNewTime) => timer.Text = pNewTime;

    /// <summary>The layout sizes the panel to its content already.</summary>
    public void ResizeWithContent() { }
}
