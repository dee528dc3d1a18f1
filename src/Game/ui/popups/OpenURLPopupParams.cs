/// <summary>A web page the overlay was asked to open before its web view was ready.</summary>
public record OpenURLPopupParams(string URL, string TranslationKey);
