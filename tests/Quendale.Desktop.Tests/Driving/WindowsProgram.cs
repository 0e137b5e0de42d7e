/*
 * Reads a PE file's resources straight from its bytes. The constructor finds the section that
 * holds the resource table, walks its directories and copies every leaf into a dictionary by type,
 * dropping names and languages. The properties decode those copies anew on each call, and fail
 * through Assert.Single unless there is exactly one icon group, manifest or version block.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Quendale.Desktop.Tests.Driving;

/// <summary>What a Windows program says of itself in its resources: its icons, manifest and file details.</summary>
internal sealed class WindowsProgram
{
    /// <summary>
    /// These are Windows' own resource type numbers, matched against the ids of the first directory
    /// level.
    /// </summary>
    private const int IconImage = 3, IconGroup = 14, VersionInfo = 16, ManifestText = 24;

    private readonly Dictionary<int, List<byte[]>> resources = [];

    public WindowsProgram(string path)
    {
        var bytes = File.ReadAllBytes(path);
        using var pe = new PEReader(new MemoryStream(bytes));
        var table = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        // A program without resources has a table address of 0, which lies in no section, so
        // Single throws.
        var section = pe.PEHeaders.SectionHeaders.Single(section =>
            table.RelativeVirtualAddress >= section.VirtualAddress &&
            table.RelativeVirtualAddress < section.VirtualAddress + section.VirtualSize);
        // Turns an address in the loaded image into a file position: with a section loaded at
        // 0x5000 and stored at 0x3000, 0x5010 becomes 0x3010. It holds for this section only.
        int FileOffset(int address) => address - section.VirtualAddress + section.PointerToRawData;
        var root = FileOffset(table.RelativeVirtualAddress);

        // Three levels, by type, name and language; an entry with its top bit set leads to a further directory.
        IEnumerable<(int Id, int At)> Entries(int directory)
        {
            // The 16-byte header ends with two counts, of named and of numbered entries, which
            // follow in one run of 8 bytes each.
            var count = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(directory + 12))
                + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(directory + 14));
            for (var i = 0; i < count; i++)
            {
                var entry = bytes.AsSpan(directory + 16 + i * 8);
                // Offsets in the tree count from its root, and the mask drops the directory flag:
                // 0x80000018 leads to root + 24.
                yield return ((int)BinaryPrimitives.ReadUInt32LittleEndian(entry),
                    root + (int)(BinaryPrimitives.ReadUInt32LittleEndian(entry[4..]) & 0x7fffffff));
            }
        }

        foreach (var (type, names) in Entries(root))
        {
            foreach (var (_, languages) in Entries(names))
            {
                foreach (var (_, data) in Entries(languages))
                {
                    var (address, size) = (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(data)),
                        BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(data + 4)));
                    resources.TryAdd(type, []);
                    // Unlike the tree's offsets, a leaf's address is relative to the loaded image,
                    // so it goes through FileOffset.
                    resources[type].Add(bytes.AsSpan(FileOffset(address), size).ToArray());
                }
            }
        }
    }

    /// <summary>The sides of the images of the one icon group; 0 means 256.</summary>
    public int[] IconSides
    {
        get
        {
            var group = Assert.Single(resources.GetValueOrDefault(IconGroup) ?? []);
            var count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
            Assert.Equal(count, resources[IconImage].Count);
            // A 6-byte header precedes entries of 14 bytes that begin with the width, so the first
            // two widths are at 6 and 20.
            return [.. Enumerable.Range(0, count).Select(i => (int)group[6 + i * 14])];
        }
    }

    public string Manifest => Encoding.UTF8.GetString(Assert.Single(resources[ManifestText])).TrimStart('\uFEFF');

    /// <summary>The strings of the file details, such as "OriginalFilename", in the first language given.</summary>
    public Dictionary<string, string> Details
    {
        get
        {
            Dictionary<string, string> strings = [];
            Read(Assert.Single(resources[VersionInfo]), 0, depth: 0);
            return strings;

            // Each block is its length, its value's length, its type, its key, its value and its children, on four bytes.
            int Read(byte[] info, int at, int depth)
            {
                var length = BinaryPrimitives.ReadUInt16LittleEndian(info.AsSpan(at));
                var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(info.AsSpan(at + 2));
                var isText = BinaryPrimitives.ReadUInt16LittleEndian(info.AsSpan(at + 4)) == 1;
                var keyEnd = at + 6;
                while (BinaryPrimitives.ReadUInt16LittleEndian(info.AsSpan(keyEnd)) != 0)
                    keyEnd += 2;
                var key = Encoding.Unicode.GetString(info, at + 6, keyEnd - at - 6);
                var value = Align(keyEnd + 2);
                // The length of a text counts UTF-16 units with the closing NUL: "1.0" has 4, so 6
                // bytes are read. Max turns a length of 0 into an empty string.
                if (depth == 3)
                    strings[key] = Encoding.Unicode.GetString(info, value, Math.Max(0, (valueLength - 1) * 2));

                // A binary value, unlike a text, gives its length in bytes.
                var child = Align(value + (isText ? valueLength * 2 : valueLength));
                var end = at + length;
                // Depth 1 also holds blocks other than StringFileInfo; they are stepped over by
                // their length.
                if (depth < 3 && (depth != 1 || key == "StringFileInfo"))
                {
                    while (child < end)
                        child = Align(Read(info, child, depth + 1));
                }

                return end;
            }

            // Rounds up to a multiple of four: 5 becomes 8, and 8 stays.
            static int Align(int at) => (at + 3) & ~3;
        }
    }
}
