/*
 * Turns incoming voice frames into sound for the player who owns the PhotonView on the same
 * object. Enabling subscribes OnFrame to the room client's voice event and disabling takes it off
 * again. OnFrame drops frames of other senders, reads the header, decodes the Opus packet into a
 * short buffer, scales it into a float buffer and hands that to the sink. Both buffers and the
 * decoder are kept between frames, so a sink gets a view of memory that the next frame overwrites.
 */
using Concentus;
using Engine;
using Engine.Audio;
using Platform.Rooms;

namespace Platform.Voice;

/// <summary>
/// Plays one player's voice: the owner of the view on the same object. Output goes to <see cref="Sink"/>, by default the
/// object's audio source.
/// </summary>
public sealed class Speaker : Behaviour
{
    /// <summary>
    /// Room for the longest frame OnFrame asks for: 60 ms at 48000 Hz is 2880 samples a channel,
    /// 5760 for stereo.
    /// </summary>
    const int MaxFrameSamples = 48000 * 60 / 1000 * 2;

    RoomClient? subscribed;
    IOpusDecoder? decoder;
    int decoderRate;
    int decoderChannels;
    readonly short[] decoded = new short[MaxFrameSamples];
    readonly float[] pcm = new float[MaxFrameSamples];

    /// <summary>While on, every speaker logs the level and pitch of what it decodes once a second; a test hook.</summary>
    public static bool LogsLevels { get; set; }

    static Speaker() => Runtime.ResetCallbacks += () => LogsLevels = false;

    VoiceLevelMeter? meter;

    public IAudioSink? Sink { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public int FramesReceived { get; private set; }

    protected override void OnEnable()
    {
        if (GetComponent<PhotonView>() is not { } view)
        {
            Debug.LogError($"Speaker on {name} needs a PhotonView to know whose voice it plays.");
            return;
        }
        subscribed = view.Client;
        subscribed.VoiceFrameReceived += OnFrame;
    }

    protected override void OnDisable()
    {
        // Null when OnEnable found no view and so subscribed to nothing.
        if (subscribed is not null)
            subscribed.VoiceFrameReceived -= OnFrame;
        subscribed = null;
        IsPlaying = false;
    }

    void OnFrame(int sender, ReadOnlySpan<byte> frame)
    {
        // Looked up per frame, so a change of the view's owner takes effect with the next frame.
        if (GetComponent<PhotonView>() is not { } view || view.OwnerActorNr != sender)
            return;
        if (!VoiceFrame.TryReadHeader(frame, out _, out var sampleRate, out var channels))
        {
            Debug.LogWarning($"Speaker {name}: a voice frame with a bad header from #{sender:00}; dropped.");
            return;
        }
        // An Opus decoder carries state from frame to frame and is tied to one rate and channel
        // count, so it is replaced when the format changes.
        if (decoder is null || decoderRate != sampleRate || decoderChannels != channels)
        {
            decoder = OpusCodecFactory.CreateDecoder(sampleRate, channels);
            decoderRate = sampleRate;
            decoderChannels = channels;
        }
        int samples;
        try
        {
            // Decode counts samples per channel; the product counts both channels, so 20 ms of
            // 48000 Hz stereo gives 960 * 2 = 1920.
            samples = decoder.Decode(frame[VoiceFrame.HeaderBytes..], decoded, sampleRate * 60 / 1000) * channels;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            Debug.LogWarning($"Speaker {name}: an undecodable voice frame from #{sender:00}; dropped ({e.Message}).");
            return;
        }
        FramesReceived++;
        IsPlaying = true;
        // Dividing by 32768 maps the 16-bit range to -1..1 before volume: -16384 at volume 1
        // becomes -0.5.
        for (var i = 0; i < samples; i++)
            pcm[i] = decoded[i] / 32768f * Volume;
        if (LogsLevels && (meter ??= new VoiceLevelMeter()).Add(pcm.AsSpan(0, samples), sampleRate, channels) is { } heard)
            Debug.Log($"Voice heard from player #{sender:00} on {name}: level {heard.Level:0.000}, pitch {heard.PitchHz:0} Hz");
        (Sink ??= GetComponent<AudioSource>() is { } source ? new AudioSourceSink(source) : null)?.Write(pcm.AsSpan(0, samples), sampleRate, channels);
    }
}
