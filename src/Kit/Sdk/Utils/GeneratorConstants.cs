namespace NuvoKIDS;

/// <summary>The app's ids on the publisher's servers and its shared-storage group: build settings.</summary>
public static class GeneratorConstants
{
    public static string PRODUCTION_APP_ID => KitSettings.Current.production_app_id;

    public static string APP_ID => KitSettings.Current.app_id;

    public static string SHARED_DATA_NAME => KitSettings.Current.shared_data_name;
}
