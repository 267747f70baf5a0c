using System.Reflection.PortableExecutable;

namespace Tavlox.Engine;

/// <summary>Reads the font files out of the packaged assembly that is embedded in the engine.</summary>
static class FontPack
{
    public static byte[] Read(string path)
    {
        using var assembly = new PEReader(typeof(FontPack).Assembly.GetManifestResourceStream("Inter.pack")!);
        var resources = assembly.GetSectionData(assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress)
            .GetReader();

        // Its one resource: a length, the index's length, then the index (version, count, entries), then the files.
        resources.ReadInt32();
        int indexLength = resources.ReadInt32();
        using var index = new BinaryReader(new MemoryStream(resources.ReadBytes(indexLength)));
        index.ReadInt32();
        for (int left = index.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (name != path)
                continue;
            resources.Offset += offset;
            return resources.ReadBytes(size);
        }
        throw new FileNotFoundException("The font pack lacks a typeface.", path);
    }
}
