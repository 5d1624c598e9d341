using System.Text.Json.Serialization;

namespace Engine.Services.Preferences;

/// <summary>Compile-time JSON mapping of the preferences file; non-finite floats are written as names.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferenceFile))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext;
