/*
 * Turns a WAV stream into float samples. Read checks the RIFF/WAVE header, then walks the chunks,
 * holding the format fields until the first data chunk, whose bytes Decode converts. The format
 * chunk must therefore come before the data. Malformed or unsupported content ends in an
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Decodes RIFF WAV data into interleaved floats.</summary>
internal static class WavReader
{
    const ushort FormatPcm = 1;
    const ushort FormatFloat = 3;
    const ushort FormatExtensible = 0xFFFE;

    public readonly record struct Wav(float[] samples, int channels, int frequency);

    public static Wav Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (ReadTag(reader) != "RIFF")
            throw new InvalidDataException("not a RIFF file");
        // The declared file size is ignored; the walk relies on the chunk headers alone.
        reader.ReadUInt32();
        if (ReadTag(reader) != "WAVE")
            throw new InvalidDataException("not a WAVE file");
        ushort format = 0, channels = 0, bits = 0;
        var frequency = 0;
        while (true)
        {
            string tag;
            uint size;
            try
            {
                tag = ReadTag(reader);
                size = reader.ReadUInt32();
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException("no data chunk");
            }
            if (tag == "fmt ")
            {
                if (size < 16)
                    throw new InvalidDataException("format chunk too short");
                var fmt = reader.ReadBytes((int)size);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                // Extensible files carry the real format code at offset 24, in the first two bytes
                // of the sub-format, so 26 bytes are needed.
                if (format == FormatExtensible && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
            }
            else if (tag == "data")
            {
                // Still zero when no format chunk came first; zero channels would also make Decode
                // divide by zero.
                if (channels == 0 || frequency <= 0)
                    throw new InvalidDataException("data before a valid format chunk");
                // ReadBytes returns fewer bytes at the end of the stream, so a cut-off file gives
                // a shorter clip, not an error.
                var bytes = reader.ReadBytes((int)Math.Min(size, int.MaxValue));
                return new Wav(Decode(bytes, format, bits, channels), channels, frequency);
            }
            else
            {
                // Chunks are padded to even length: a size of 5 skips 6 bytes.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
            if (size % 2 == 1 && tag == "fmt ")
                reader.ReadByte();
        }
    }

    static float[] Decode(byte[] bytes, ushort format, ushort bits, ushort channels)
    {
        var width = bits / 8;
        if (!(format == FormatPcm && width is 1 or 2 or 3 or 4) && !(format == FormatFloat && width == 4))
            throw new InvalidDataException($"unsupported sample format {format} with {bits} bits (PCM 8/16/24/32 or float 32 only)");
        // Rounds down to whole frames: 10 bytes of 16-bit stereo give 10 / 2 / 2 * 2 = 4 samples,
        // and the last 2 bytes are dropped.
        var count = bytes.Length / width / channels * channels;
        var samples = new float[count];
        var span = bytes.AsSpan();
        for (var i = 0; i < count; i++)
        {
            var at = span[(i * width)..];
            // 8-bit PCM is unsigned around 128, the wider widths are signed. The three 24-bit
            // bytes fill the top of an int so the sign lands in bit 31: 00 00 40 becomes
            // 0x40000000, which is 0.5.
            samples[i] = (format, width) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (_, 1) => (at[0] - 128) / 128f,
                (_, 2) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                (_, 3) => ((at[0] << 8) | (at[1] << 16) | (at[2] << 24)) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }
        return samples;
    }

    static string ReadTag(BinaryReader reader)
    {
        var tag = reader.ReadBytes(4);
        if (tag.Length < 4)
            throw new EndOfStreamException();
        return System.Text.Encoding.ASCII.GetString(tag);
    }
}
