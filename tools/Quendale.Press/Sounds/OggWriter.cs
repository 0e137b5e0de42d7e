/*
 * Turns a Stereo into the bytes of one Ogg Vorbis file, built in memory. Encode sends three header
 * packets first, then feeds the samples in chunks and drains the encoder after each. Packets pass
 * from encoder to stream to pages, so the last flush has to follow the end-of-stream mark.
 */
using OggVorbisEncoder;

namespace Quendale.Press.Sounds;

/// <summary>Encodes sounds as Ogg Vorbis.</summary>
public static class OggWriter
{
    /// <summary>The best that is safe: above 0.5 the encoder garbles loud, pure stereo tones.</summary>
    private const float Quality = 0.5f;

    /// <summary>The encoder swallows its first half block, so that much silence goes in ahead of the sound.</summary>
    private const int LeadIn = 1024;

    private const int Chunk = 1024;
    private const int StreamSerial = 1;

    public static byte[] Encode(Stereo sound)
    {
        // Map builds new arrays, so the caller's samples stay as they were.
        var channels = sound.Map(channel => [.. new float[LeadIn], .. channel]).Channels;
        var info = VorbisInfo.InitVariableBitRate(channels.Length, Stereo.SampleRate, Quality);
        var ogg = new OggStream(StreamSerial);
        using var file = new MemoryStream();

        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Flushing here closes the header pages, because Vorbis audio has to begin on a fresh
        // page.
        WritePages(ogg, file, flush: true);

        var encoder = ProcessingState.Create(info);
        for (var start = 0; start < channels[0].Length; start += Chunk)
        {
            // The last chunk may be short: 45124 samples make 44 full chunks and one of 68.
            encoder.WriteData(channels, Math.Min(Chunk, channels[0].Length - start), start);
            WritePackets(encoder, ogg, file);
        }

        encoder.WriteEndOfStream();
        WritePackets(encoder, ogg, file);
        WritePages(ogg, file, flush: true);
        return file.ToArray();
    }

    private static void WritePackets(ProcessingState encoder, OggStream ogg, Stream file)
    {
        while (!ogg.Finished && encoder.PacketOut(out var packet))
        {
            ogg.PacketIn(packet);
            WritePages(ogg, file, flush: false);
        }
    }

    private static void WritePages(OggStream ogg, Stream file, bool flush)
    {
        // Without flush, a part-filled page stays in the stream to wait for more packets.
        while (ogg.PageOut(out var page, flush))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
