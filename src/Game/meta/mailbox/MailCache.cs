using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

/// <summary>The device's copy of the mail table: the key-value store's "MailData", a JSON array of mail records.</summary>
public static class MailCache
{
    public const string Key = "MailData";

    static readonly JsonSerializerSettings Settings = new() { Converters = [new StringEnumConverter()] };

    public static void Write(IEnumerable<MailTemplate> mails)
    {
        KeyValueStore.SetString(Key, JsonConvert.SerializeObject(mails.ToList(), Settings));
        KeyValueStore.Save();
    }

    /// <summary>The cached mails; none when the cache is missing, and none (with the errors) when any record can't be read.</summary>
    public static List<MailTemplate> Read(List<string> errors)
    {
        var text = KeyValueStore.GetString(Key);
        if (string.IsNullOrEmpty(text))
            return [];
        var settings = new JsonSerializerSettings
        {
            Converters = [new StringEnumConverter { AllowIntegerValues = false }],
            Error = (_, e) =>
            {
                errors.Add(e.ErrorContext.Error.Message);
                e.ErrorContext.Handled = true;
            },
        };
        var mails = JsonConvert.DeserializeObject<List<MailTemplate?>>(text, settings);
        if (mails is null)
            errors.Add("The cache holds no list.");
        return errors.Count > 0 ? [] : [.. mails!.OfType<MailTemplate>()];
    }
}
