/*
 * Compares the committed icon file with one drawn now from the SVG, image by image. Both go
 * through Images, which takes the container apart and decodes each picture in it, so the
 * comparison is of pixels and not of file bytes.
 */
using System.Buffers.Binary;
using Quendale.Press.Icons;
using SkiaSharp;

namespace Quendale.Press.Tests.Icons;

/// <summary>The Windows program's icon, which is committed beside the program.</summary>
public sealed class ShippedIconTests
{
    [Fact]
    public void TheProgramsIconIsTheGamesDrawingAtEverySide()
    {
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        // The tests run from a build folder, so the search climbs until it meets the solution
        // file, and throws when it passes the root.
        while (!File.Exists(Path.Combine(repository.FullName, "Quendale.slnx")))
            repository = repository.Parent ?? throw new DirectoryNotFoundException("Not running inside the repository.");
        var shipped = Images(File.ReadAllBytes(Path.Combine(repository.FullName, "src", "Quendale.Desktop", "Quendale.ico")));
        var drawn = Images(IconCommand.Draw(Path.Combine(repository.FullName, "content", "art", "icon.svg")));

        // This has to come before the Zip, which stops at the shorter list and would pass over a
        // missing side.
        Assert.Equal(IconCommand.Sides, shipped.Select(image => image.Width));
        foreach (var (old, now) in shipped.Zip(drawn))
        {
            // The difference of two pixels is that of their worst channel. Up to 8 is let through,
            // so small differences in rendering don't fail the test.
            var differences = old.Pixels.Zip(now.Pixels).Select(pair => Math.Max(
                Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Green - pair.Second.Green)),
                Math.Max(Math.Abs(pair.First.Blue - pair.Second.Blue), Math.Abs(pair.First.Alpha - pair.Second.Alpha))));
            Assert.True(
                old.Height == old.Width && differences.Max() <= 8,
                $"The {old.Width} px icon is not the drawing's: run scripts/press icon.");
        }
    }

    /// <summary>
    /// An icon file holds its image count in two bytes at offset 4, then entries of 16 bytes from
    /// offset 6. Image 2 therefore has its entry at 6 + 2 * 16 = 38, with the length of its data at
    /// byte 8 of the entry and the data's offset in the file at byte 12.
    /// </summary>
    private static List<SKBitmap> Images(byte[] icon) =>
    [
        .. Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(icon.AsSpan(4))).Select(i =>
        {
            var entry = icon.AsSpan(6 + i * 16);
            var (size, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            return SKBitmap.Decode(icon.AsSpan(offset, size));
        }),
    ];
}
