using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Plays the engine's mix through one Raylib audio stream. The mix of each frame is queued and fed to the stream
/// in fixed blocks as it asks for them; a queue longer than <see cref="MaxQueuedSeconds"/> drops its oldest sound.</summary>
sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    const int Rate = 44100;
    const int Block = 1024;
    const float MaxQueuedSeconds = 0.25f;

    readonly float[] queue = new float[(int)(Rate * MaxQueuedSeconds) * 2];
    readonly float[] block = new float[Block * 2];
    readonly AudioStream stream;
    int head;
    int count;

    RaylibAudioOutput(AudioStream stream) => this.stream = stream;

    public int sampleRate => Rate;

    /// <summary>Opens the audio device once; null (said once in the log) when there is none, and the game goes on silent.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            Debug.Log("No audio device could be opened; the game runs without sound.");
            return null;
        }
        Rl.SetAudioStreamBufferSizeDefault(Block);
        var stream = Rl.LoadAudioStream(Rate, 32, 2);
        Rl.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        foreach (var sample in stereo)
        {
            if (count == queue.Length)
            {
                head = (head + 1) % queue.Length;
                count--;
            }
            queue[(head + count) % queue.Length] = sample;
            count++;
        }
        while (Rl.IsAudioStreamProcessed(stream))
            FeedBlock();
    }

    void FeedBlock()
    {
        for (var i = 0; i < block.Length; i++)
        {
            if (count > 0)
            {
                block[i] = queue[head];
                head = (head + 1) % queue.Length;
                count--;
            }
            else
            {
                block[i] = 0f;
            }
        }
        fixed (float* data = block)
            Rl.UpdateAudioStream(stream, data, Block);
    }

    public void Dispose()
    {
        Rl.UnloadAudioStream(stream);
        Rl.CloseAudioDevice();
    }
}
