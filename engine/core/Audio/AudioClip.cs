/*
 * Describes a sound by name, optional path and length, and works out the length from the file's
 * headers without decoding the audio. FromFile picks a reader by extension: for WAV it is data
 * bytes over byte rate, for OGG the last page's sample position over the sample rate. Both readers
 * load the whole file and return 0 on an IOException or when the headers they need are missing.
 */
using System.Buffers.Binary;
using System.Text;

namespace GameEngine;

/// <summary>A sound shipped with the game (WAV or OGG) and its length in seconds (0 when unknown).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? filePath, float length)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
    }

    public string Name { get; }

    public string? FilePath { get; }

    public float Length { get; internal set; }

    public static AudioClip FromFile(string name, string path)
    {
        // Case is ignored; a file with another extension is not read and gets length 0.
        var length = path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? ReadWavLength(path)
            : path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? ReadOggVorbisLength(path) : 0f;
        return new AudioClip(name, path, length);
    }

    private static float ReadWavLength(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            {
                return 0f;
            }

            var byteRate = 0;
            // Chunks start after the 12-byte RIFF header; a long keeps the sum from overflowing
            // with sizes near 4 GB.
            var offset = 12L;
            while (offset + 8 <= bytes.Length)
            {
                var at = (int)offset;
                var id = Encoding.ASCII.GetString(bytes, at, 4);

                // Unsigned, so a corrupt size can only move forward, never loop or wrap around.
                long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4, 4));
                // The byte rate lies 8 bytes into the chunk's body, which follows an 8-byte chunk
                // header: hence 16.
                if (id == "fmt " && at + 20 <= bytes.Length)
                {
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 16, 4));
                }
                else if (id == "data")
                {
                    // The size is capped at the bytes present; 176400 bytes at 88200 per second
                    // give 2 seconds.
                    return byteRate > 0 ? (float)Math.Min(size, bytes.Length - at - 8) / byteRate : 0f;
                }

                // Chunks are padded to an even size: size 5 advances 8 + 5 + 1 = 14.
                offset += 8 + size + (size & 1);
            }

            return 0f;
        }
        catch (IOException)
        {
            return 0f;
        }
    }

    /// <summary>Samples of the last Ogg page divided by the sample rate of the Vorbis identification header.</summary>
    private static float ReadOggVorbisLength(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var header = bytes.AsSpan().IndexOf("\u0001vorbis"u8);
            if (bytes.Length < 32 || Encoding.ASCII.GetString(bytes, 0, 4) != "OggS" || header < 0 || header + 16 > bytes.Length)
            {
                return 0f;
            }

            // The rate follows the 7-byte marker, a 4-byte version and a 1-byte channel count.
            var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(header + 12, 4));
            var lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
            if (sampleRate <= 0 || lastPage < 0 || lastPage + 14 > bytes.Length)
            {
                return 0f;
            }

            // The page's granule position, at byte 6, counts samples: 96000 at 48000 Hz gives 2
            // seconds.
            var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(lastPage + 6, 8));
            return samples > 0 ? (float)((double)samples / sampleRate) : 0f;
        }
        catch (IOException)
        {
            return 0f;
        }
    }
}
