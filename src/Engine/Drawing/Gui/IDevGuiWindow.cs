namespace Engine.Drawing.Gui;

/// <summary>A developer-tool window: draws itself each frame into the GUI the backend gives it.</summary>
public interface IDevGuiWindow
{
    void Draw(IImmediateGui gui);
}
