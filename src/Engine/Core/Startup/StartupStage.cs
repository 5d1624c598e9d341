namespace Engine.Core.Startup;

/// <summary>The start-up stages, in the order they run.</summary>
public enum StartupStage
{
    /// <summary>Process-wide state goes back to its defaults (<see cref="ResetOnEngineLoadAttribute"/>).</summary>
    StateReset,
    EngineLoad,
    BeforeFirstScene,
    AfterFirstScene,
}
