public static partial class Data
{
    /// <summary>
    /// The request data of a batch of profile changes: one key per change, the later of two equal keys winning. A
    /// value of a kind the backend has no form for is logged and left out; the rest of the batch is still encoded.
    /// </summary>
    public static BackendService.RequestData ToJsonData(List<UpdateData> updates)
    {
        var request = new BackendService.RequestData();
        foreach (var update in updates)
        {
            if (update.Key is null)
            {
                Debug.LogError("A profile change without a field name is left out of the update.");
                continue;
            }
            if (ProfileChangeEncoder.TryEncode(update.Value, out var encoded))
                request.Add(update.Key, encoded);
            else
                Debug.LogError($"The profile change \"{update.Key}\" holds a {update.Value!.GetType().Name}, which the update cannot carry; it is left out.");
        }
        return request;
    }
}
