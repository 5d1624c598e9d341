namespace Engine.Drawing.Gui;

/// <summary>The text of a GUI text field; the GUI shows it and sets it when the tester ends editing.</summary>
public sealed class GuiTextField
{
    private string _text = "";

    public GuiTextField(int maxLength = 256)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLength, 1);
        MaxLength = maxLength;
    }

    /// <summary>The most characters the field takes.</summary>
    public int MaxLength { get; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Version++;
        }
    }

    /// <summary>Counts changes of <see cref="Text"/> from code, so a GUI knows to show the new text.</summary>
    public int Version { get; private set; }

    /// <summary>The next frame puts the typing focus on the field.</summary>
    public bool FocusRequested { get; set; }

    /// <summary>The field shows its characters masked (a password).</summary>
    public bool Password { get; init; }
}
