using System.Text.Json.Serialization;

namespace Jov.Engine.Application;

/// <summary>
/// The preferences file's serializer, generated at build time: the reflection-based one spent about
/// a tenth of a second of every launch working out this one small type.
/// </summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferencesFile))]
internal sealed partial class PreferencesJsonContext : JsonSerializerContext;
