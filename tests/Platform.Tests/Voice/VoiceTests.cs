/*
 * Sends generated tones from one room client to another and checks what the receiver decodes, when
 * frames are sent, and which source a microphone name opens. A Recorder reads a source and sends
 * once its VoiceConnection has joined and transmitting is on. On the other client a Speaker,
 * placed beside a PhotonView, writes decoded samples to a sink. RoomTestBed supplies the clients
 * and pumps them until a condition holds or a time has passed.
 */
using Engine;
using Platform.DevSettings;
using Platform.Rooms;
using Platform.Tests.Rooms;
using Platform.Voice;

namespace Platform.Tests.Voice;

[Collection(RoomsCollection.Name)]
public sealed class VoiceTests
{
    [Theory]
    [InlineData(440f)]
    [InlineData(1000f)]
    public void A_tone_sent_by_one_client_is_decoded_at_the_other_with_its_pitch(float frequency)
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        var (a, b) = (clients[0], clients[1]);

        var recorderObject = new GameObject("Recorder");
        var connection = recorderObject.AddComponent<VoiceConnection>();
        connection.Client = a;
        connection.ConnectAndJoinRoom();
        var recorder = recorderObject.AddComponent<Recorder>();
        recorder.Client = a;
        recorder.Source = new ToneSource(frequency);

        var speakerObject = new GameObject("Speaker a");
        // The object is kept inactive until its client, view id and sink are set, so the speaker
        // does not start half configured.
        speakerObject.SetActive(false);
        var view = speakerObject.AddComponent<PhotonView>();
        view.Client = b;
        view.ViewID = 1002;
        var speaker = speakerObject.AddComponent<Speaker>();
        var sink = new SampleBufferSink();
        speaker.Sink = sink;
        speakerObject.SetActive(true);

        bed.Pump(() => sink.Samples.Count >= 48000, "a second of voice arrives", 8000);
        Assert.Equal(48000, sink.SampleRate);
        // At 48000 samples a second this skips the first 0.1 seconds, where the sound may still be
        // settling, and measures the next 0.8.
        var steady = sink.Samples.Skip(4800).Take(38400).ToArray();
        Assert.True(steady.Max() is > 0.15f and < 0.5f, $"peak {steady.Max()} over {sink.Samples.Count} samples");
        var crossings = 0;
        for (var i = 1; i < steady.Length; i++)
        {
            // Counts rises through zero, of which a clean tone has one per period.
            if (steady[i - 1] < 0 && steady[i] >= 0)
                crossings++;
        }
        // For 440 Hz, 0.8 seconds hold about 352 rises, and 352 * 48000 / 38400 gives 440. One
        // rise more or less shifts the result by 1.25 Hz, well within the 3 percent allowed.
        var measured = crossings * 48000f / steady.Length;
        Assert.InRange(measured, frequency * 0.97f, frequency * 1.03f);
    }

    [Fact]
    public void Nothing_is_sent_while_transmit_is_off_or_the_voice_line_is_down()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        var go = new GameObject("Recorder");
        var connection = go.AddComponent<VoiceConnection>();
        connection.Client = clients[0];
        var recorder = go.AddComponent<Recorder>();
        recorder.Client = clients[0];
        recorder.Source = new ToneSource(440f);
        bed.PumpFor(200);
        // Transmitting has not been turned off here, so the missing voice connection is what holds
        // the frames back. The next step joins and turns transmitting off to test the other
        // condition by itself.
        Assert.Equal(0, recorder.FramesSent);
        connection.ConnectAndJoinRoom();
        recorder.TransmitEnabled = false;
        bed.PumpFor(200);
        Assert.Equal(0, recorder.FramesSent);
        recorder.TransmitEnabled = true;
        bed.Pump(() => recorder.FramesSent > 0, "frames go once transmitting");
    }

    [Theory]
    [InlineData("Headset", 880f)]
    [InlineData("Unplugged", 440f)]
    [InlineData(null, 440f)]
    public void A_microphone_opens_by_name_else_the_first_and_without_any_it_is_silence(string? device, float tone)
    {
        PlatformDevSettings.Current = new PlatformDevSettings
        {
            Voice = new VoiceDevSettings { Microphones = [new MicrophoneDevSettings { Name = "Desk", ToneHz = 440f }, new MicrophoneDevSettings { Name = "Headset", ToneHz = 880f }] },
        };
        // Headset matches the second entry by name; Unplugged matches none and null names none, so
        // both fall back to Desk at 440 Hz.
        Assert.Equal(tone, Assert.IsType<ToneSource>(Microphone.Open(device)).Frequency);

        PlatformDevSettings.Current = new PlatformDevSettings();
        Assert.IsType<SilenceSource>(Microphone.Open(device));
        // The settings are static and would otherwise carry over into later tests.
        PlatformDevSettings.Current = null!;
    }
}
