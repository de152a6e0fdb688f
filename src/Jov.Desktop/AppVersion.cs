using System.Reflection;

namespace Jov.Desktop;

/// <summary>The version shown to the player, from the assembly's informational version.</summary>
public static class AppVersion
{
    /// <summary>The assembly's version without the build metadata ("1.0.0+abc123" gives "1.0.0").</summary>
    public static string Of(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational))
        {
            return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        }
        var plus = informational.IndexOf('+');
        return plus >= 0 ? informational[..plus] : informational;
    }
}
