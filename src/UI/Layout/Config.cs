/*
 * Loads two camera switches from a resource asset on first use and keeps them in one static field.
 * The static properties read through that lazy getter, so the first read needs a current Runtime.
 */
using Engine.Core;
using Engine.Core.Logging;

namespace Corvani.UI.Layout;

/// <summary>The UI library's settings asset: whether the popup and message-box cameras go off while their layer is empty.</summary>
public sealed class Config
{
    public const string FileName = "Config";
    public const string ResourcesPath = "Config";

    private static Config? _instance;

    private readonly bool _disableCameraWhenAllPopupsClosed;
    private readonly bool _disableCameraWhenAllMessageBoxClosed;

    public Config(bool disableCameraWhenAllPopupsClosed = false, bool disableCameraWhenAllMessageBoxClosed = false)
    {
        _disableCameraWhenAllPopupsClosed = disableCameraWhenAllPopupsClosed;
        _disableCameraWhenAllMessageBoxClosed = disableCameraWhenAllMessageBoxClosed;
    }

    public static Config Instance
    {
        get
        {
            if (_instance is null)
            {
                // The two constants join to the path "Config/Config".
                _instance = Runtime.Current.Resources.Load<Config>(ResourcesPath + "/" + FileName);
                if (_instance is null)
                {
                    // Storing the fallback, with both switches false, means a missing asset is
                    // logged once and not looked up again until ResetStatics.
                    _instance = new Config();
                    Log.Error("Created new Config");
                }
            }
            return _instance;
        }
    }

    public static bool DisableCameraWhenAllPopupsClosed => Instance._disableCameraWhenAllPopupsClosed;

    public static bool DisableCameraWhenAllMessageBoxClosed => Instance._disableCameraWhenAllMessageBoxClosed;

    /// <summary>
    /// Drops the cached settings, so the next read loads them again.
    /// </summary>
    internal static void ResetStatics() => _instance = null;
}
