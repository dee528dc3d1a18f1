public partial class CreateAccountPopup
{
    const int MinNameLength = 3;
    static readonly Color TypingColor = new(0.2f, 0.2f, 0.2f, 1f);

    string Input => _usernameInputField.Exists() ? _usernameInputField.text : string.Empty;

    /// <summary>
    /// Init ties this to the input field, so the next edit takes away the red of a refused name.
    /// </summary>
    public void OnChangeName() => SetInputColor(TypingColor);

    /// <summary>The unchanged name closes the popup; a short or filtered one is refused here; another goes to the server.</summary>
    public void ChangeName()
    {
        var input = Input;
        // A missing display name counts as empty, so an empty field then closes the popup instead
        // of being called too short.
        if (input == (Data.Player.DisplayName ?? string.Empty))
        {
            Hide();
            return;
        }
        // Two characters are refused and three pass; spaces count, as nothing is trimmed.
        if (input.Length < MinNameLength)
        {
            ShowNameResult(_usernameErrorColor, "Menu_Name_Popup_Error_Short");
            return;
        }
        // True here means the text is refused, contrary to how the method's name reads.
        if (Data.CheckIfTextIsCorrect(input))
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Name_Error"));
            SetInputColor(new Color(1f, 0f, 0f, 1f));
            return;
        }
        AFManager.LogLoadingFlowStep(LoadingFlow.AccountCreatePopupChangeName);
        // Data.Player.DisplayName stays unchanged until SetNameFinised gets the server's answer.
        GameSparksManager.SetName(input, SetNameFinised);
    }

    public void SetNameFinised(BackendService.LogEventResponse result)
    {
        if (_usernameErrorText.Exists())
            _usernameErrorText.isRightToLeftText = IsArabic;
        if (result.HasErrors)
            return;
        var newName = result.ScriptData?.GetString("NewName") ?? string.Empty;
        // The cases match the server's exact texts; another answer, or none, changes no name and
        // shows no result, but still reaches the button text and the settings refresh below.
        switch (result.ScriptData?.GetString("response"))
        {
            case "Name changed successfully":
                Data.Player.DisplayName = newName;
                ChangeTitle.SetString(newName);
                ShowNameResult(_usernameSuccessColor, "Menu_Name_Popup_Success");
                break;
            case "Name already used, try another one":
                // Setting the text without notice keeps OnChangeName from running for a change the
                // player did not type.
                if (_usernameInputField.Exists())
                    _usernameInputField.SetTextWithoutNotify(newName);
                ShowNameResult(_usernameErrorColor, "Menu_Name_Popup_Error_Used");
                break;
        }
        if (_buttonText.Exists())
            _buttonText.text = LocalizationController.GetSingleText("Continue");
        ViewControl.RefreshSettings();
    }

    /// <summary>
    /// Sets colour and text only; the reading direction is set by SetNameFinised beforehand.
    /// </summary>
    void ShowNameResult(Color color, string key)
    {
        if (!_usernameErrorText.Exists())
            return;
        _usernameErrorText.color = color;
        _usernameErrorText.text = LocalizationController.GetSingleText(key);
    }

    void SetInputColor(Color color)
    {
        if (_usernameInputField?.textComponent is { } text)
            text.color = color;
    }
}
