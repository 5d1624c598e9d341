namespace Engine.Testing.JavaInterop;

/// <summary>What a recorded Java call did.</summary>
public enum JavaCallKind
{
    Construct,
    CallStatic,
    GetStatic,
    SetStatic,
    Call,
    Get,
    Set,
}
