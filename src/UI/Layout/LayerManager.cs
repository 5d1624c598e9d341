using Engine.Core;
using Engine.Core.Logging;

namespace Corvani.UI.Layout;

/// <summary>The layers on which pages, popups and message boxes live: the settings asset "Config/LayerManager".</summary>
public sealed class LayerManager
{
    public const string ResourcePath = "Config/LayerManager";

    private static LayerManager? _instance;

    private readonly int _page;
    private readonly int _popup;
    private readonly int _messageBox;

    public LayerManager(int page = 0, int popup = 0, int messageBox = 0)
    {
        _page = page;
        _popup = popup;
        _messageBox = messageBox;
    }

    /// <summary>The asset, loaded on first use; an empty one (all layers 0) when the resources hold none.</summary>
    public static LayerManager Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = Runtime.Current.Resources.Load<LayerManager>(ResourcePath);
                if (_instance is null)
                {
                    _instance = new LayerManager();
                    Log.Error("Created new LayerManager");
                }
            }
            return _instance;
        }
    }

    public static int Page => Instance._page;

    public static int Popup => Instance._popup;

    public static int MessageBox => Instance._messageBox;

    /// <summary>The layer of a view class: page, popup or message-box layer by its base; −1 for anything else.</summary>
    public static int GetLayer(Type? type)
    {
        if (type is null)
            return -1;
        if (typeof(Views.BasePage).IsAssignableFrom(type))
            return Page;
        if (typeof(Views.BasePopup).IsAssignableFrom(type))
            return Popup;
        if (typeof(Views.BaseMessageBox).IsAssignableFrom(type))
            return MessageBox;
        return -1;
    }

    public static int GetLayer<T>() => GetLayer(typeof(T));

    internal static void ResetStatics() => _instance = null;
}
