using System.Numerics;
using Content.Building;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Drawing.Kit;

namespace Content.UI.Menu;

/// <summary>The game's round buttons and switches: a face with a lip, and an icon raised over it that sinks while pressed.</summary>
public static class GameWidgets
{
    /// <summary>How far an icon sits above its face's centre; pressing mirrors it below.</summary>
    public const float IconLift = 0.04f;

    /// <summary>
    /// A round <see cref="Button"/> <paramref name="diameter"/> world units across showing <paramref name="face"/>
    /// (its pressed and inactive sprites when given) with <paramref name="icon"/> over it.
    /// </summary>
    public static T Round<T>(Transform parent, string name, Vector3 at, float diameter, string face, string? pressed, string? inactive,
        string? icon, float iconScale, int order) where T : Button, new()
    {
        var button = Colliders.Control<T>(name, parent, at, new Vector2(diameter), parent.SceneObject.Layer);
        button._background = UiSheet.Sprite(button.Transform, "Background", face, Vector3.Zero, order, diameter / UiSheet.Width(face));
        button._activeSpriteName = face;
        button._selectedSpriteName = pressed;
        button._inactiveSpriteName = inactive;
        if (icon is null)
            return button;
        var content = SceneNodes.Add("Content", button.Transform, new Vector3(0, diameter * IconLift, -0.01f), parent.SceneObject.Layer);
        button._content = content.Transform;
        UiSheet.Sprite(content.Transform, "Icon", icon, Vector3.Zero, order + 1, iconScale);
        return button;
    }

    /// <summary>A round settings switch showing <paramref name="icon"/> ("sound_on", "music_on", …) over the settings face.</summary>
    public static SettingsItemCheckBox Switch(Transform parent, string name, Vector3 at, float diameter, string icon, int order)
    {
        var box = Colliders.Control<SettingsItemCheckBox>(name, parent, at, new Vector2(diameter), parent.SceneObject.Layer);
        box._background = UiSheet.Sprite(box.Transform, "Background", "settings_item", Vector3.Zero, order, diameter / UiSheet.Width("settings_item"));
        var content = SceneNodes.Add("Content", box.Transform, new Vector3(0, diameter * IconLift, -0.01f), parent.SceneObject.Layer);
        box._content = content.Transform;
        box._checkmarkIcon = UiSheet.Sprite(content.Transform, "Icon", icon, Vector3.Zero, order + 1, diameter / UiSheet.Width(icon) * 0.52f);
        return box;
    }

    /// <summary>A popup's close button: the red round cross.</summary>
    public static Button Close(Transform parent, Vector3 at, int order) =>
        Round<Button>(parent, "Close Button", at, 0.8f, "icon_close", null, null, null, 0f, order);
}
