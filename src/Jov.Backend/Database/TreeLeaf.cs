namespace Jov.Backend.Database;

/// <summary>One stored row: the full path of a leaf and its value as JSON text.</summary>
internal readonly record struct TreeLeaf(string Path, string Json);
