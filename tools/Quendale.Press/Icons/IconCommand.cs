/*
 * Builds a Windows icon file from an SVG drawing. Create wires up the command, whose action passes
 * the drawing's path to Draw and writes the bytes it returns. Draw renders one PNG per side
 * through Png, then writes a header, a directory entry per image and the images themselves.
 * Entries and images must keep the same order, since each entry gives the offset of its image.
 */
using System.Buffers.Binary;
using System.CommandLine;
using SkiaSharp;
using Svg.Skia;

namespace Quendale.Press.Icons;

/// <summary><c>press icon</c>: draws the game's icon into the Windows program's icon file.</summary>
public static class IconCommand
{
    /// <summary>The sides that Windows asks for, from the task bar's to the largest tile's.</summary>
    public static readonly int[] Sides = [16, 20, 24, 32, 40, 48, 64, 256];

    public static Command Create(Option<DirectoryInfo> content)
    {
        // The default path is relative, so it depends on the directory the command is run from.
        var file = new Option<FileInfo>("--out")
        {
            Description = "The icon file",
            DefaultValueFactory = _ => new FileInfo("src/Quendale.Desktop/Quendale.ico"),
        };
        var command = new Command("icon", "Draw art/icon.svg into the Windows program's icon") { file, content };
        command.SetAction(result =>
        {
            // Only the --out option is added to this command; the caller has to make the content
            // option available on the command line.
            var source = new ContentFolder(result.GetRequiredValue(content).FullName).PathOf("art/icon.svg");
            // The icon is complete in memory before the file is opened, so a drawing that fails to
            // load leaves an existing icon untouched.
            File.WriteAllBytes(result.GetRequiredValue(file).FullName, Draw(source));
        });
        return command;
    }

    /// <summary>An icon file that holds the drawing at each of <see cref="Sides"/> as a PNG image.</summary>
    public static byte[] Draw(string svgPath)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath} is not a drawing.");
        // The list is built now because the directory, written first, needs every image's length.
        var images = Sides.Select(side => Png(picture, side)).ToList();

        const int HeaderSize = 6, EntrySize = 16;
        using var icon = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Count);
        icon.Write(header);

        // Image data starts after the whole directory: with eight sides, at 6 + 16 × 8 = 134.
        var offset = HeaderSize + EntrySize * images.Count;
        Span<byte> entry = stackalloc byte[EntrySize];
        foreach (var (side, image) in Sides.Zip(images))
        {
            entry.Clear();
            // Width and height take one byte each, and the format writes 256 as 0.
            entry[0] = entry[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], image.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            icon.Write(entry);
            offset += image.Length;
        }

        foreach (var image in images)
            icon.Write(image);
        return icon.ToArray();
    }

    private static byte[] Png(SKPicture picture, int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            // The width sets the scale for both directions, which suits a square drawing: one 512
            // wide is scaled by 0.125 for side 64.
            canvas.Scale(side / picture.CullRect.Width);
            canvas.DrawPicture(picture);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
