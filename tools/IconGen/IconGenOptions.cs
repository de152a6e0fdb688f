/*
 * Carries the parsed arguments; a null SubsetPath means no subset is written.
 */
namespace Jov.Tools.IconGen;

internal sealed record IconGenOptions(string SourcePath, string OutputFolder, string? SubsetPath);
