namespace Tavlox.Core;

/// <summary>Build switches that choose between the development and the production server and bundles.</summary>
public static class Flags
{
#if DEBUG
    public static readonly bool IsDebugBuild = true;
#else
    public static readonly bool IsDebugBuild = false;
#endif

    public static readonly bool forceUseProdURL = false;
    public static readonly bool forceUseDevAssetBundles = false;
    public static readonly bool forceUseProdStagingAssetBundles = false;
}
