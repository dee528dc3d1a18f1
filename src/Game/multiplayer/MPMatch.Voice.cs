public partial class MPMatch
{
    /// <summary>The match's voice chat; none when voice chat is off.</summary>
    public MPMatchVoiceControl? VoiceControl;
}
