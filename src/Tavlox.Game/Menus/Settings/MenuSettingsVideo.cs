/*
 * Lets the player choose display mode, resolution, vertical sync and frame rate, and keeps the
 * choices in Prefs. LoadSettings fills the controls whenever the page is enabled; ApplySettings
 * writes them to Prefs and calls ApplyStored, which reads them back and sets Video and the frame
 * rate. Changing a control therefore touches nothing but the page until Apply is pressed.
 */
namespace Tavlox.Menus;

/// <summary>The video page. Its choices live in its controls until they are applied.</summary>
public sealed partial class MenuSettingsVideo : Component
{
    /// <summary>0 for 30 frames a second, 1 for 60.</summary>
    public const string FrameRateKey = "SettingsFPS";

    // In all three, 0 means on or full screen; the resolution is an index into the display's list.
    const string VSyncKey = "SettingsVSync", ResolutionKey = "SettingsRes", DisplayModeKey = "SettingsDis";
    /// <summary>
    /// Unset must be negative because 0 is a real choice under each of the keys.
    /// </summary>
    const int Unset = -1, Fullscreen = 0, Windowed = 1;

    [Copied] Label txtWarning = null!;
    [Copied] Toggle tglNormal = null!, tglHigh = null!, tglVSync = null!;
    [Copied] Dropdown drpResolution = null!, drpDisplayMode = null!;

    /// <summary>Gives the window what is stored; what never was leaves it as it is.</summary>
    public static void ApplyStored()
    {
        // Both 0 and Unset turn vertical sync on; only a stored 1 turns it off.
        Video.VSync = Prefs.GetInt(VSyncKey, Unset) <= 0;
        if (Prefs.GetInt(DisplayModeKey, Unset) is not Unset and var mode)
            Video.Fullscreen = mode == Fullscreen;
        // The index may come from a display with a longer list. A stored 12 with 9 sizes on offer
        // leaves the window as it is.
        if (Prefs.GetInt(ResolutionKey, Unset) is >= 0 and var index && index < Video.Resolutions.Count)
            Video.WindowSize = Video.Resolutions[index];
        // False keeps the current time scale, so applying settings over a paused level does not
        // set it running.
        MenuSettings.SetFrameRate(false);
    }

    /// <summary>
    /// FullscreenRefused calls this too, on pages already showing. Apart from the frame rate, the
    /// controls follow what Video reports and not what Prefs holds.
    /// </summary>
    public void LoadSettings()
    {
        (Prefs.GetInt(FrameRateKey, Unset) > 0 ? tglHigh : tglNormal).IsOn = true;
        tglVSync.SetSilently(Video.VSync);
        drpResolution.SetOptions(Video.Resolutions.Select(size => $"{size.X} × {size.Y}"));
        // Picks the nearest size, since a window need not match any entry. For 1300 × 700, 1280 ×
        // 720 differs by 20 + 20 = 40 and 1366 × 768 by 66 + 68 = 134, so the first wins. The list
        // must not be empty, or MinBy throws.
        drpResolution.SetSilently(Video.Resolutions.Index().MinBy(size => Mismatch(size.Item)).Index);
        drpDisplayMode.SetSilently(Video.Fullscreen ? Fullscreen : Windowed);
        ShowResolutionDropdown(!Video.Fullscreen);
        // Called directly so that the warning is right even if setting the toggle changed nothing.
        ToggleFps();
    }

    public void ToggleFps() => txtWarning.Alpha = tglHigh.IsOn ? 1 : 0;

    /// <summary>A full screen has the display's own size, so there is none to choose.</summary>
    public void ShowResolutionDropdown(bool shown) => drpResolution.Interactable = shown;

    /// <summary>
    /// All four values must be stored before ApplyStored runs, since it takes them from Prefs and
    /// not from the controls.
    /// </summary>
    public void ApplySettings()
    {
        MenuSounds.Click();
        Prefs.SetInt(FrameRateKey, tglHigh.IsOn ? 1 : 0);
        Prefs.SetInt(VSyncKey, tglVSync.IsOn ? 0 : 1);
        Prefs.SetInt(ResolutionKey, drpResolution.Value);
        Prefs.SetInt(DisplayModeKey, drpDisplayMode.Value);
        Prefs.Save();
        ApplyStored();
        ToastManager.Instance.ShowToast(Localisation.Translate("Video/Applied"), 0, false);
    }

    internal static SceneObject Build()
    {
        const float controlWidth = 260;
        var page = new MenuSettingsVideo();
        // The display-mode options must stay in this order: their positions are stored as the mode
        // and have to equal Fullscreen, 0, and Windowed, 1.
        return MenuSettings.Page("Settings/Video",
                Theme.Setting("Video/DisplayMode",
                    Theme.Dropdown("DisplayMode", mode => page.ShowResolutionDropdown(mode == Windowed), "Fullscreen", "Windowed")
                        .Width(controlWidth).As(out page.drpDisplayMode)),
                Theme.Setting("Video/Resolution",
                    Theme.Dropdown(new Dropdown(), "Resolution").Width(controlWidth).As(out page.drpResolution)),
                Theme.Setting("Video/VSync", Theme.Switch("VSync").As(out page.tglVSync)),
                Theme.Setting("Video/FrameRate", Theme.Tabs(
                    Theme.Tab("Video/Normal", page.ToggleFps).Grow().As(out page.tglNormal),
                    Theme.Tab("Video/High", page.ToggleFps).Grow().As(out page.tglHigh)).Width(controlWidth)),
                Theme.Caption("Video/HighWarning").Aligned(Anchor.Right).As(out page.txtWarning),
                Ui.Row(0, Theme.Button("Video/Apply", page.ApplySettings, "check").Positive().MinSize(200)).Centred()
                    .Padded(0, Theme.Gap))
            .With(page);
    }

    protected override void OnEnable() => LoadSettings();

    static int Mismatch(Vector2Int size) => Math.Abs(size.X - Video.WindowSize.X) + Math.Abs(size.Y - Video.WindowSize.Y);
}
