namespace Platform.Attribution;

/// <summary>Receives the attribution service's answers, on the main thread.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
