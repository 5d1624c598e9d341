namespace Engine.Core.Startup;

/// <summary>The three start-up stages, in the order they run.</summary>
public enum StartupStage
{
    EngineLoad,
    BeforeFirstScene,
    AfterFirstScene,
}
