namespace Engine.Core;

/// <summary>An engine module's work in one phase of every frame.</summary>
public interface IFrameSystem
{
    void RunFrame(Runtime runtime);
}
