namespace Tavlox.Social;

/// <summary>What a support mail calls the player's computer: its maker and model where the system tells them.</summary>
public static class DeviceModel
{
    // Linux publishes the firmware's description of the machine here; other systems keep it out of reach of a plain read.
    const string FirmwareFolder = "/sys/class/dmi/id";

    public static string Name => FromFirmware() is { Length: > 0 } model ? model : Environment.MachineName;

    static string FromFirmware()
    {
        try
        {
            var parts = new[] { "sys_vendor", "product_name" }.Select(file => Path.Combine(FirmwareFolder, file))
                .Where(File.Exists).Select(file => File.ReadAllText(file).Trim()).Where(part => part.Length > 0);
            return string.Join(" ", parts);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
