namespace Engine.Core;

/// <summary>
/// Something that takes the whole screen over the game, as a full-screen ad does on a phone: while it is open the
/// game is paused and only the activity runs (see <see cref="Runtime.OpenForeground"/>).
/// </summary>
public interface IForegroundActivity
{
    /// <summary>True once the activity has closed; the game resumes then.</summary>
    bool IsClosed { get; }

    /// <summary>One frame of the activity, after the device input was read and before the frame is drawn.</summary>
    void RunFrame(Runtime runtime, float realDelta);
}
