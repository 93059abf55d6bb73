namespace Zuthrane.Game.App.Services.Attribution;

/// <summary>The attribution service's callbacks about where an install or an open came from; each gets the service's text.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
