namespace Jov.Tools.IconGen;

/// <summary>The icon set could not be read, or an icon in it is unusable.</summary>
internal sealed class IconSourceException(string message, Exception? inner = null) : Exception(message, inner);
