public sealed partial class MailboxManager
{
    const int EventMailDays = 7;

    /// <summary>
    /// A developer's event mail: one mail record as JSON text, read as the mailbox reads the backend's records; a
    /// record that does not read is logged and not sent.
    /// </summary>
    public void ProcessREVUMail(string json)
    {
        var record = BackendService.GSObject.FromJson(json);
        string? error = record is null ? "not a JSON object" : null;
        if (record is not null)
        {
            try
            {
                MailRecordReader.Read(record.BaseData!);
            }
            catch (FormatException e)
            {
                error = e.Message;
            }
        }
        if (error is not null)
        {
            Debug.LogError("EventMail had errors: " + error);
            return;
        }
        UploadMailToGamesparks(record!);
    }

    // The mail lives its seven days from now, by the device's clock as every mail's age is counted.
    void UploadMailToGamesparks(BackendService.GSObject record)
    {
        record.AddNumber("time", new DateTimeOffset(LocalNow.AddDays(EventMailDays)).ToUnixTimeMilliseconds());
        BackendService.Backend?.LogEventRequest("UPLOAD_MAIL", new Dictionary<string, object?> { ["DATA"] = record.JSON }, reply =>
        {
            if (reply.HasErrors)
                Debug.LogError("Mail Contained Errors and was not added!!! Error: " + reply.Errors?.JSON);
        });
    }
}
