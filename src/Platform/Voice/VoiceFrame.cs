/*
 * Writes and checks the fixed little-endian header that Recorder puts before an Opus packet and
 * Speaker reads back.
 */
using System.Buffers.Binary;

namespace Platform.Voice;

/// <summary>Header of a voice frame on the wire: sequence, sample rate and channels, then the Opus packet.</summary>
internal static class VoiceFrame
{
    /// <summary>
    /// Two bytes of sequence, four of sample rate and one of channels; the packet starts at offset
    /// 7.
    /// </summary>
    public const int HeaderBytes = 7;

    public static void WriteHeader(Span<byte> target, ushort sequence, int sampleRate, byte channels)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(target, sequence);
        BinaryPrimitives.WriteInt32LittleEndian(target[2..], sampleRate);
        target[6] = channels;
    }

    public static bool TryReadHeader(ReadOnlySpan<byte> frame, out ushort sequence, out int sampleRate, out byte channels)
    {
        sequence = 0;
        sampleRate = 0;
        channels = 0;
        // A frame of exactly 7 bytes is refused too, since it carries no packet.
        if (frame.Length <= HeaderBytes)
            return false;
        sequence = BinaryPrimitives.ReadUInt16LittleEndian(frame);
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(frame[2..]);
        channels = frame[6];
        // These are the rates and channel counts an Opus decoder can be created with.
        return sampleRate is 8000 or 12000 or 16000 or 24000 or 48000 && channels is 1 or 2;
    }
}
