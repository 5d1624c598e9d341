/*
 * Tags each recorded GUI call so that a frame's recording can be filtered by kind; windows, scroll
 * regions and text styles have separate opening and closing kinds.
 */
namespace Engine.Testing.Gui;

/// <summary>The calls a <see cref="RecordingImmediateGui"/> records.</summary>
public enum GuiCallKind
{
    BeginWindow,
    EndWindow,
    Label,
    Text,
    ClickableText,
    Button,
    Selectable,
    Toggle,
    Combo,
    InputLine,
    DragArea,
    BeginScrollChild,
    EndScrollChild,
    ScrollToBottom,
    SameLine,
    Space,
    Triangles,
    Image,
    PushTextStyle,
    PopTextStyle,
}
