using Platform.Voice;

/// <summary>Names the parts of a recorder object: its connect-and-join connection, recorder and voice connection.</summary>
public class MPVoiceControl : Behaviour
{
    public VoiceConnection? ConnectAndJoin;
    public Recorder? Recorder;
    public VoiceConnection? VoiceConnection;
}
