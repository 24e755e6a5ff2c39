/*
 * Builds tiny WAV and Ogg files byte by byte, damages some of them, and checks the length that
 * AudioClip.FromFile reads from each. The files carry just the header fields written here and
 * zeros for sound. Each test instance writes to its own TempFolder, which is removed on Dispose.
 */
using System.Buffers.Binary;
using System.Text;
using GameEngine;

namespace Engine.Tests.Audio;

/// <summary>The length of a clip file decides how long a silent device reports it as playing.</summary>
public sealed class AudioClipTests : IDisposable
{
    private readonly TempFolder _temp = new("engine-tests");

    private string Folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("clip.wav", 0.5f)]
    [InlineData("clip.ogg", 2f)]
    [InlineData("truncated.wav", 0f)]
    [InlineData("truncated.ogg", 0f)]
    [InlineData("streamed.wav", 0.5f)]
    [InlineData("negative-chunk.wav", 0f)]
    [InlineData("huge-chunk.wav", 0f)]
    public void Length_is_read_from_the_file_header(string file, float expected)
    {
        // The good files give 8000 / 16000 = 0.5 s and 88200 / 44100 = 2 s. The cut ones end
        // inside their first header, and offsets 40 and 16 are the size fields of the "data" and
        // "fmt " chunks. A damaged file must yield 0 rather than an exception.
        var bytes = file switch
        {
            "clip.wav" => Wav(byteRate: 16000, dataBytes: 8000),
            "clip.ogg" => Ogg(sampleRate: 44100, lastGranule: 88200),
            "truncated.wav" => Wav(16000, 8000)[..10],
            "truncated.ogg" => Ogg(44100, 88200)[..20],
            // A recorder that could not seek back leaves the data size at its maximum: the file's end decides.
            "streamed.wav" => WithChunkSize(Wav(16000, 8000), 40, -1),
            "negative-chunk.wav" => WithChunkSize(Wav(16000, 8000), 16, -8),
            _ => WithChunkSize(Wav(16000, 8000), 16, int.MaxValue),
        };
        var path = Path.Combine(Folder, file);
        File.WriteAllBytes(path, bytes);

        // The last argument compares to three decimals.
        Assert.Equal(expected, AudioClip.FromFile("clip", path).Length, 3);
    }

    private static byte[] WithChunkSize(byte[] wav, int at, int size)
    {
        // Changes the given array in place; as a signed -1, the size field holds FF FF FF FF.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(at), size);
        return wav;
    }

    private static byte[] Wav(int byteRate, int dataBytes)
    {
        var bytes = new byte[44 + dataBytes];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        // One channel of 16-bit samples takes 2 bytes per frame, so the sample rate is half the
        // byte rate.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), byteRate / 2);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), byteRate);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), dataBytes);
        return bytes;
    }

    /// <summary>Two Ogg pages: the Vorbis identification header, then a last page with the final sample position.</summary>
    private static byte[] Ogg(int sampleRate, long lastGranule)
    {
        var stream = new MemoryStream();
        // A Vorbis identification header is 30 bytes: type 1, "vorbis", then the channel count at
        // 11 and the sample rate at 12.
        var identification = new byte[30];
        identification[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(identification, 1);
        identification[11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), sampleRate);
        WritePage(stream, 0, identification);
        WritePage(stream, lastGranule, new byte[10]);
        return stream.ToArray();
    }

    private static void WritePage(Stream stream, long granule, byte[] packet)
    {
        // 27 fixed bytes plus one segment length. That single length byte limits a packet to 254
        // bytes, as 255 would mean that it continues. Fields not set here, the checksum among
        // them, stay zero.
        var header = new byte[28];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        header[26] = 1;
        header[27] = (byte)packet.Length;
        stream.Write(header);
        stream.Write(packet);
    }
}
