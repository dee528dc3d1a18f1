/*
 * Lets the player choose the microphone of the current match's voice recorder. The panel's Update
 * calls FillDevicesWhenReady each frame, which shows the controls while a recorder exists and
 * fills the drop-down until it has succeeded once. A choice reaches the recorder through
 * SetMicrophone, while ChangeRecorder switches the source and refills the list. The drop-down's
 * rows and _dropDownValueAndIndexesList share their positions, so they are rebuilt together.
 */
using Engine.UI;
using Platform.Voice;

public partial class LobbyPanel
{
    const string NoDevice = "NO DEVICE FOUND";

    /// <summary>One microphone of the drop-down: its name and its id (the voice service's) or index (the engine's).</summary>
    public sealed record DropDownValueAndIndex(string Value, int ID);
    public Button? _changeRecorderButton;

    readonly List<DropDownValueAndIndex> _dropDownValueAndIndexesList = [];

    /// <summary>
    /// Looked up afresh at each use because the match and its voice objects come and go; any
    /// missing link gives null, which the callers treat as nothing to do.
    /// </summary>
    static Recorder? MatchRecorder => MultiplayerManager.Instance.CurrentMatch is { } match && match.Exists()
        && match.VoiceControl is { } voice && voice.Exists() && voice.UsedRecorderSc.Exists() ? voice.UsedRecorderSc : null;

    // The choice is shown only with the match's recorder. The list fills once the recorder exists; without a
    // microphone it is tried again next frame.
    void FillDevicesWhenReady()
    {
        var recorder = MatchRecorder;
        foreach (var control in new Component?[] { _dropdownForDevices, _changeRecorderButton })
        {
            // Compares first, so SetActive runs only when the visibility changes and not every
            // frame.
            if (control.Exists() && control.gameObject.activeSelf != recorder is not null)
                control.gameObject.SetActive(recorder is not null);
        }
        // Despite its name, _fillDropdownValues is true once the list has been filled.
        if (!_fillDropdownValues && recorder is not null)
            FillDropdownValues();
    }

    public void FillDropdownValues()
    {
        if (MatchRecorder is not { } recorder || !_dropdownForDevices.Exists())
            return;
        _dropdownForDevices.ClearOptions();
        _dropDownValueAndIndexesList.Clear();
        SetSourceLabel(recorder);
        var devices = Microphone.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (recorder.SourceType == MicrophoneType.Engine)
                Debug.Log("ADD " + devices[i]);
            _dropDownValueAndIndexesList.Add(new DropDownValueAndIndex(devices[i], i));
        }
        _dropdownForDevices.AddOptions(_dropDownValueAndIndexesList.Select(d => d.Value).ToList());
        // The recorder identifies its device by id for the voice source and by name for the engine
        // source, so the current row is searched for accordingly.
        var selected = _dropDownValueAndIndexesList.FindIndex(d =>
            recorder.SourceType == MicrophoneType.Voice ? d.ID == recorder.DeviceId : d.Value == recorder.MicrophoneDevice);
        // An unmatched device gives -1 and falls back to row 0. Setting it without notification
        // keeps the listener from calling SetMicrophone and restarting the recording.
        _dropdownForDevices.SetValueWithoutNotify(Math.Max(selected, 0));
        // An empty list leaves the flag false, which is what makes the next frame try again.
        _fillDropdownValues = _dropDownValueAndIndexesList.Count > 0;
        if (_dropdownForDevices.captionText is { } caption)
            caption.text = _fillDropdownValues ? _dropDownValueAndIndexesList[_dropdownForDevices.value].Value : NoDevice;
    }

    /// <summary>The drop-down's choice becomes the recorder's microphone.</summary>
    public void SetMicrophone(Dropdown dropdown)
    {
        // With no devices the list is empty, so row 0 finds no entry and the recorder is left
        // alone.
        if (MatchRecorder is not { } recorder || _dropDownValueAndIndexesList.ElementAtOrDefault(dropdown.value) is not { } entry)
            return;
        if (recorder.SourceType == MicrophoneType.Voice)
        {
            recorder.DeviceId = entry.ID;
            Debug.Log("SetMicrophone: voice service device " + entry.ID + " (" + entry.Value + ")");
        }
        else
        {
            recorder.MicrophoneDevice = entry.Value;
            Debug.Log("SetMicrophone: engine device " + entry.Value);
        }
        // Restarted after the device is assigned, so that recording begins again with the new one.
        recorder.RestartRecording();
    }

    /// <summary>Switches the recorder between the engine's microphones and the voice service's.</summary>
    public void ChangeRecorder()
    {
        if (MatchRecorder is not { } recorder)
            return;
        recorder.SourceType = recorder.SourceType == MicrophoneType.Engine ? MicrophoneType.Voice : MicrophoneType.Engine;
        recorder.RestartRecording();
        SetSourceLabel(recorder);
        // The refill is needed because the selected row is matched differently for the new source.
        FillDropdownValues();
        Debug.Log("ChangeRecorder " + recorder.name + ": " + recorder.SourceType);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Acts only on regaining focus, and only in multiplayer; losing focus leaves the recorder
        // as it is.
        if (hasFocus && MPHelper.IsMultiplayer())
            MatchRecorder?.RestartRecording();
    }

    void SetSourceLabel(Recorder recorder)
    {
        if (_changeRecorderButton.Exists() && _changeRecorderButton.GetComponentInChildren<Text>() is { } label)
            label.text = recorder.SourceType.ToString();
    }
}
