/*
 * Turns the conversion data's JSON text into the parameters of an analytics event. From parses the
 * text, reads the status and picks the fields by it: two fixed entries for an organic install, or
 * the NonOrganic table run through Value for a non-organic one. A null result tells
 * AnalyticsHelper.LogAttribution to send nothing, whereas an empty dictionary is still sent.
 */
using Newtonsoft.Json.Linq;

/// <summary>The analytics parameters of the attribution service's conversion data.</summary>
public static class AttributionParameters
{
    /// <summary>
    /// A click id of 72 characters is kept; one of 73 is left out entirely, not cut short.
    /// </summary>
    const int MaxClickIdLength = 72;

    /// <summary>Where a non-organic install came from, in the order sent: parameter name and conversion-data key.</summary>
    static readonly (string Name, string Key)[] NonOrganic =
    [
        ("acquisitionChannel", "media_source"), ("afAttrAdgroupID", "adgroup_id"), ("afAttrAdgroupName", "adgroup"), ("afAttrAdID", "ad_id"),
        ("afAttrAdsetID", "adset_id"), ("afAttrAdsetName", "adset"), ("afAttrAgency", "agency"), ("afAttrCampaign", "campaign"),
        ("afAttrCampaignID", "campaign_id"), ("afAttrClickID", "clickid"), ("afAttrClickTime", "click_time"), ("afAttrInstallTime", "install_time"),
        ("afAttrMediaSource", "media_source"), ("afAttrMessage", "af_message"), ("afAttrSiteID", "af_siteid"), ("afAttrStatus", "af_status"),
        ("afAttrSub1", "af_sub1"), ("afAttrSub2", "af_sub2"), ("afAttrSub3", "af_sub3"), ("afAttrSub4", "af_sub4"), ("afAttrSub5", "af_sub5"),
    ];

    /// <summary>The parameters, or null when the data is not a JSON object with entries or holds no status.</summary>
    public static Dictionary<string, object?>? From(string conversionData)
    {
        JObject data;
        try
        {
            // Valid JSON of another shape, such as an array, a bare number or "{}", ends here;
            // malformed text reaches the catch. Both give null.
            if (JToken.Parse(conversionData) is not JObject { Count: > 0 } parsed)
                return null;
            data = parsed;
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return null;
        }
        Debug.Log("LogAttribution - " + conversionData);
        if (data["af_status"] is not { } statusToken)
            return null;
        var status = statusToken.ToString();
        var parameters = new Dictionary<string, object?>();
        // The comparison is exact and case-sensitive. Any other status, "organic" included,
        // matches neither branch and returns an empty dictionary.
        if (status == "Organic")
        {
            parameters["afAttrStatus"] = status.ToUpperInvariant();
            parameters["acquisitionChannel"] = "Organic";
        }
        else if (status == "Non-organic")
        {
            // A missing key adds no entry. Text such as "True" counts as true, while a number,
            // even 1, gives false.
            if (data["is_fb"] is { } isFb)
                parameters["afAttrIsFacebook"] = isFb.Type switch
                {
                    JTokenType.Boolean => isFb.Value<bool>(),
                    JTokenType.String => bool.TryParse(isFb.Value<string>(), out var yes) && yes,
                    _ => false,
                };
            // Empty values are skipped, so a parameter is present only when it has text.
            // "media_source" fills two parameters, acquisitionChannel and afAttrMediaSource.
            foreach (var (name, key) in NonOrganic)
                if (Value(data, key, status) is { Length: > 0 } value)
                    parameters[name] = value;
        }
        return parameters;
    }

    /// <summary>
    /// JSON null is a token, not a C# null, so the last case tests the token's type as well as its
    /// presence.
    /// </summary>
    static string? Value(JObject data, string key, string status) => key switch
    {
        "af_status" => status.ToUpperInvariant(),
        "clickid" => data[key]?.ToString() is { Length: > 0 and <= MaxClickIdLength } id ? id : null,
        _ => data[key] is { Type: not JTokenType.Null } token ? token.ToString() : null,
    };
}
