namespace Corvani;

/// <summary>The play page's progress bar as a location feeds it.</summary>
public interface ILevelProgressView
{
    /// <summary>Shows <paramref name="points"/> points reached; <paramref name="slideIn"/> also slides the bar in.</summary>
    void SetLevelProgress(int points, bool slideIn);
}
