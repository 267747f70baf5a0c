/*
 * Names the sorting layers and registers them at boot from one array, whose order sets which layer
 * is drawn over which.
 */
namespace Tavlox.Level;

/// <summary>The game's sorting layers, from the back to the front.</summary>
public static class SortingLayerNames
{
    public const string Background = "Background";
    public const string BackgroundDeco = "BackgroundDeco";
    public const string GhostObjects = "GhostObjects";

    /// <summary>Ground, pipes and logic objects.</summary>
    public const string Default = "Default";

    public const string Platforms = "Platforms";
    public const string IA = "IA";
    public const string Player = "Player";
    public const string PreForGround = "PreForGround";
    public const string Foreground = "Foreground";
    public const string Grid = "Grid";
    public const string UI = "UI";
    public const string ContextualMenu = "ContextualMenu";
    /// <summary>
    /// The value is lower case, unlike the constant's name, so code should use the constant and not
    /// spell the name out.
    /// </summary>
    public const string Popup = "popup";
    public const string PopupSystem = "PopupSystem";
    public const string Loader = "Loader";

    /// <summary>
    /// A new layer must be added here as well as above, at its place in the depth order: Player at
    /// index 6 comes before Foreground at 8.
    /// </summary>
    public static readonly string[] BackToFront =
    [
        Background, BackgroundDeco, GhostObjects, Default, Platforms, IA, Player, PreForGround, Foreground, Grid,
        UI, ContextualMenu, Popup, PopupSystem, Loader,
    ];

    [OnBoot]
    internal static void Define() => SortingLayers.Define(BackToFront);
}
