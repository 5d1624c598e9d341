using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Gui;

/// <summary>
/// An immediate-mode GUI for developer tools: each frame a tool calls these in the order the items appear,
/// and the answers (a button was clicked, a field was submitted) come back from the same calls. Positions
/// and sizes are screen pixels from the top-left. Text is always shown as given: no formatting, no hidden
/// parts. Every <see cref="BeginWindow"/> and <see cref="BeginScrollChild"/> is closed by its End call,
/// whatever it returned. Main thread only, inside <see cref="DevGui.DrawWindows"/>.
/// </summary>
public interface IImmediateGui
{
    /// <summary>
    /// Opens a window named <paramref name="title"/> (the name identifies it: keep it fixed). With
    /// <see cref="GuiWindowFlags.Pinned"/> it sits at <paramref name="position"/> with <paramref name="size"/> every
    /// frame, else only at first use. False when its contents need no drawing (collapsed).
    /// </summary>
    bool BeginWindow(ReadOnlySpan<char> title, Vector2 position, Vector2 size, GuiWindowFlags flags);

    void EndWindow();

    /// <summary>The open window's top-left corner.</summary>
    Vector2 WindowPosition { get; }

    /// <summary>The open window's size.</summary>
    Vector2 WindowSize { get; }

    /// <summary>Where the next item goes, on screen.</summary>
    Vector2 CursorPosition { get; }

    /// <summary>The pointer on screen.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Text at a place of the screen, on top of the windows, <paramref name="scale"/> times the GUI's font size.</summary>
    void Label(Vector2 position, ReadOnlySpan<char> text, Color color, float scale = 1f);

    /// <summary>The height of a line of text at <paramref name="scale"/>.</summary>
    float TextHeight(float scale = 1f);

    /// <summary>A line of text in a colour.</summary>
    void Text(ReadOnlySpan<char> text, Color color);

    /// <summary>Text that answers true in the frame it is clicked.</summary>
    bool ClickableText(ReadOnlySpan<char> text, Color color);

    /// <summary>
    /// A push button; true in the frame it is clicked. Buttons of one window with the same label need
    /// different <paramref name="id"/>s. A zero <paramref name="size"/> fits the label.
    /// </summary>
    bool Button(ReadOnlySpan<char> label, int id = 0, Vector2 size = default);

    /// <summary>A button that shows whether it is selected (a tab's button); true in the frame it is clicked.</summary>
    bool Selectable(ReadOnlySpan<char> label, bool selected, int id = 0);

    /// <summary>A check box; true in the frame the tester flipped <paramref name="value"/>.</summary>
    bool Toggle(ReadOnlySpan<char> label, ref bool value);

    /// <summary>A choice among <paramref name="items"/>; true in the frame the tester picked another one.</summary>
    bool Combo(ReadOnlySpan<char> label, ref int selected, IReadOnlyList<string> items);

    /// <summary>
    /// A one-line text field: <see cref="GuiTextField.Text"/> follows the typing; true in the frame the tester
    /// ends editing with Enter. The label only names the field; fields are told apart by their object.
    /// </summary>
    bool InputLine(ReadOnlySpan<char> label, GuiTextField field);

    /// <summary>An area the tester can drag; its state this frame.</summary>
    GuiDrag DragArea(ReadOnlySpan<char> id, Vector2 size);

    /// <summary>
    /// Opens a scrolling region of <paramref name="size"/> (zero parts fill the window); false when it needs
    /// no drawing. <see cref="EndScrollChild"/> closes it.
    /// </summary>
    bool BeginScrollChild(ReadOnlySpan<char> id, Vector2 size);

    /// <summary>How far the open scroll region is from its bottom, in pixels (0 at the bottom).</summary>
    float ScrollFromBottom { get; }

    /// <summary>Scrolls the open region to its bottom and its left edge; call it after the region's contents.</summary>
    void ScrollToBottom();

    void EndScrollChild();

    /// <summary>The next item goes on the same line as the last one.</summary>
    void SameLine();

    /// <summary>
    /// The next item, labelled <paramref name="label"/> (a <see cref="Button"/> when <paramref name="button"/>, else
    /// text or a <see cref="Selectable"/>), goes on the same line as the last one if it still fits in the window
    /// there, else on a new line; false when it starts a new line. A row of tabs wraps so.
    /// </summary>
    bool SameLineIfFits(ReadOnlySpan<char> label, bool button = false);

    /// <summary>Leaves an empty space of <paramref name="size"/>.</summary>
    void Space(Vector2 size);

    /// <summary>Filled triangles on top of the windows, every three points one triangle, in screen pixels.</summary>
    void Triangles(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>A texture, or the part of it between <paramref name="uv0"/> and <paramref name="uv1"/>, drawn at <paramref name="size"/>.</summary>
    void Image(Texture2D texture, Vector2 size, Vector2 uv0, Vector2 uv1);

    /// <summary>Text after this is drawn at <paramref name="scale"/> times the GUI's font size, until <see cref="PopTextStyle"/>.</summary>
    void PushTextStyle(float scale);

    void PopTextStyle();
}
