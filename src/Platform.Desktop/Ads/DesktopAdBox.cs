using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Media.Input;

namespace Platform.Desktop.Ads;

/// <summary>
/// An ad that sits over the game without holding it, as a banner strip or a panel does: a rounded card in the
/// network's colour with a play badge and two text bars, drawn each frame at <see cref="Area"/> (pixels, origin
/// bottom-left). A click inside it raises <see cref="Clicked"/>. It lives on an object kept across scene loads.
/// </summary>
public sealed class DesktopAdBox : Component
{

    private Func<float, float, Rect> _place = (_, _) => default;

    /// <summary>The card's colour.</summary>
    public Color32 Color { get; set; } = new(120, 170, 220, 255);

    /// <summary>Where the card is now, as last placed.</summary>
    public Rect Area { get; private set; }

    /// <summary>Raised on the main thread when the card is clicked.</summary>
    public event Action? Clicked;

    /// <summary>Makes a box on an object of its own, kept across scene loads and placed by <paramref name="place"/> (screen width, height).</summary>
    public static DesktopAdBox Create(Engine.Core.Runtime runtime, string name, Color32 color, Func<float, float, Rect> place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var obj = new SceneObject(runtime, name);
        obj.KeepAcrossLoads();
        var box = obj.AddComponent<DesktopAdBox>();
        box.Color = color;
        box._place = place;
        box.Area = place(runtime.Screen.Width, runtime.Screen.Height);
        return box;
    }

    protected override void OnUpdate()
    {
        Area = _place(Runtime.Screen.Width, Runtime.Screen.Height);
        var input = InputSystem.Of(Runtime);
        if (input.GetMouseButtonUp(0) && Area.Contains(input.MousePosition))
            Clicked?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        var area = Area;
        if (area.Width <= 0f || area.Height <= 0f)
            return;
        var canvas = DrawingSystem.Of(Runtime).Overlay;
        canvas.SetPass(null);
        canvas.LoadPixelMatrix();
        DesktopAdShapes.Card(canvas, area, Color, face: true);
    }
}
