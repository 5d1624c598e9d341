namespace Engine.Media.Input;

/// <summary>The layout an on-screen keyboard asks for. The desktop stand-in types every key whatever the layout.</summary>
public enum ScreenKeyboardType
{
    Default = 0,
    Ascii = 1,
    NumbersAndPunctuation = 2,
    Url = 3,
    NumberPad = 4,
    PhonePad = 5,
    EmailAddress = 6,
    Search = 7,
}
