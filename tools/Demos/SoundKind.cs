namespace Demos;

/// <summary>How the sound board plays a clip.</summary>
public enum SoundKind
{
    Effect = 0,
    Loop = 1,
    Music = 2,
    Ambience = 3,
}
