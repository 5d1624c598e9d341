namespace Engine.Testing.JavaInterop;

/// <summary>One call that reached a <see cref="RecordingJavaInterop"/>.</summary>
/// <param name="Kind">The kind of call.</param>
/// <param name="ClassName">The class, for static calls and constructors; the object's class for instance calls.</param>
/// <param name="Member">The method or field name; "&lt;init&gt;" for a constructor.</param>
/// <param name="Args">The arguments (for field writes, the value).</param>
/// <param name="ObjectId">The object's id for instance calls and constructors; 0 for static calls.</param>
public sealed record JavaCall(JavaCallKind Kind, string ClassName, string Member, object?[] Args, int ObjectId);
