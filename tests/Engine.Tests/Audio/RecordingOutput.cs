/*
 * Collects the mixed stereo in one growing list, where frame n has its left sample at 2n and its
 * right at 2n + 1, counted across writes.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

sealed class RecordingOutput(int sampleRate) : IAudioOutput
{
    public readonly List<float> samples = [];

    public int sampleRate { get; } = sampleRate;

    public void Write(ReadOnlySpan<float> stereo) => samples.AddRange(stereo.ToArray());

    public float Left(int frame) => samples[frame * 2];

    public float Right(int frame) => samples[frame * 2 + 1];
}
