using Engine.Mathematics;

namespace NuvoKIDS.SavedDataManager;

public static partial class GameSnapshotController
{
    /// <summary>A progress or result text and the kind that decides its colour.</summary>
    public readonly record struct Message(string text, Message.Type type)
    {
        public enum Type
        {
            Info = 0,
            Success = 1,
            Warning = 2,
            Error = 3,
        }

        public Color GetTextColor() => type switch
        {
            Type.Success => new Color(0f, 1f, 0f, 1f),
            Type.Warning => new Color(1f, 0.9215686f, 0.01568628f, 1f),
            Type.Error => new Color(1f, 0f, 0f, 1f),
            _ => new Color(1f, 1f, 1f, 1f),
        };
    }
}
