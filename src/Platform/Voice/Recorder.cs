using Concentus;
using Concentus.Enums;
using Engine;
using Platform.Rooms;

namespace Platform.Voice;

/// <summary>
/// Takes 20 ms frames from its source in real time, Opus-encodes them and sends them to the room while recording and
/// transmitting. A voice connection on the same object, when there is one, must be joined.
/// </summary>
public sealed class Recorder : Behaviour
{
    const int FrameMs = 20;
    const int MaxPacketBytes = 1275;

    IOpusEncoder? encoder;
    short[] pcm = [];
    byte[] packet = [];
    float pendingMs;
    ushort sequence;

    /// <summary>The room client frames go to (the process-wide one unless set).</summary>
    public RoomClient? Client { get; set; }

    public IAudioFrameSource Source { get; set; } = new SilenceSource();

    /// <summary>Which list the microphone is chosen from.</summary>
    public MicrophoneType SourceType { get; set; } = MicrophoneType.Voice;

    /// <summary>The engine's microphone, by name, while the source type is <see cref="MicrophoneType.Engine"/>.</summary>
    public string MicrophoneDevice { get; set; } = string.Empty;

    /// <summary>The voice service's microphone, by id, while the source type is <see cref="MicrophoneType.Voice"/>.</summary>
    public int DeviceId { get; set; }

    public bool RecordingEnabled { get; set; } = true;

    public bool TransmitEnabled { get; set; } = true;

    public bool IsRecording => RecordingEnabled && isActiveAndEnabled;

    public int FramesSent { get; private set; }

    /// <summary>Opens the chosen microphone and starts encoding afresh (after a microphone change).</summary>
    public void RestartRecording()
    {
        Source = Microphone.Open(SourceType == MicrophoneType.Voice ? Microphone.Devices.ElementAtOrDefault(DeviceId) : MicrophoneDevice);
        encoder = null;
        pendingMs = 0;
    }

    protected override void Update()
    {
        if (!IsRecording)
        {
            pendingMs = 0;
            return;
        }
        pendingMs += Time.unscaledDeltaTime * 1000f;
        for (; pendingMs >= FrameMs; pendingMs -= FrameMs)
            SendFrame();
    }

    void SendFrame()
    {
        var source = Source;
        var frameSamples = source.SampleRate * FrameMs / 1000 * source.Channels;
        if (encoder is null || pcm.Length != frameSamples)
        {
            encoder = OpusCodecFactory.CreateEncoder(source.SampleRate, source.Channels, OpusApplication.OPUS_APPLICATION_VOIP);
            encoder.Bitrate = 24000;
            pcm = new short[frameSamples];
            packet = new byte[VoiceFrame.HeaderBytes + MaxPacketBytes];
        }
        source.Read(pcm);
        var client = Client ??= PhotonNetwork.Client;
        if (!TransmitEnabled || !client.InRoom || (GetComponent<VoiceConnection>() is { } connection && !connection.IsJoined))
            return;
        var length = encoder.Encode(pcm, frameSamples / source.Channels, packet.AsSpan(VoiceFrame.HeaderBytes), MaxPacketBytes);
        VoiceFrame.WriteHeader(packet, sequence++, source.SampleRate, (byte)source.Channels);
        client.SendVoiceFrame(packet.AsSpan(0, VoiceFrame.HeaderBytes + length));
        FramesSent++;
    }
}
