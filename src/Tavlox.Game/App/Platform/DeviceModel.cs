using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32;

namespace Tavlox.App;

/// <summary>The computer's maker and model, as its system tells them: the firmware's on Linux and Windows, the Mac's own.</summary>
public static class DeviceModel
{
    const string LinuxFirmwareFolder = "/sys/class/dmi/id";
    const string WindowsFirmwareKey = @"HARDWARE\DESCRIPTION\System\BIOS";
    const string MacModelName = "hw.model";

    static string? reported;
    static string firmwareFolder = LinuxFirmwareFolder;

    /// <summary>Where Linux publishes the firmware's description of the machine; tests put one of their own there.</summary>
    internal static string FirmwareFolder
    {
        get => firmwareFolder;
        set => (firmwareFolder, reported) = (value, null);
    }

    /// <summary>Maker and model, such as "LENOVO 20XW0055GE", or the empty text where the system keeps them to itself.</summary>
    public static string Reported => reported ??= Read();

    /// <summary>The model, else the computer's own name: what the player's support mail shows before they send it.</summary>
    public static string Name => Reported is { Length: > 0 } model ? model : Environment.MachineName;

    [OnBoot]
    internal static void Reset() => FirmwareFolder = LinuxFirmwareFolder;

    static string Read()
    {
        try
        {
            var parts = Directory.Exists(FirmwareFolder) ? FromFirmwareFolder()
                : OperatingSystem.IsWindows() ? FromRegistry()
                : OperatingSystem.IsMacOS() ? [FromMac()]
                : [];
            return string.Join(" ", parts.Select(part => part?.Trim()).Where(part => !string.IsNullOrEmpty(part)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Security.SecurityException
            or DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    static IEnumerable<string?> FromFirmwareFolder() =>
        new[] { "sys_vendor", "product_name" }.Select(file => Path.Combine(FirmwareFolder, file)).Where(File.Exists)
            .Select(File.ReadAllText);

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    static IEnumerable<string?> FromRegistry()
    {
        using var firmware = Registry.LocalMachine.OpenSubKey(WindowsFirmwareKey);
        return [firmware?.GetValue("SystemManufacturer") as string, firmware?.GetValue("SystemProductName") as string];
    }

    // Asked once for the length, then for the text, which ends in a zero byte.
    static string FromMac()
    {
        nint length = 0;
        if (sysctlbyname(MacModelName, null, ref length, 0, 0) != 0 || length <= 1)
            return "";

        var text = new byte[length];
        return sysctlbyname(MacModelName, text, ref length, 0, 0) == 0 ? Encoding.UTF8.GetString(text, 0, (int)length - 1) : "";
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int sysctlbyname(string name, byte[]? value, ref nint length, nint newValue, nint newLength);
}
