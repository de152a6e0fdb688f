namespace Jov.Backend.Database;

/// <summary>One entry of a checked update: the node to replace and the leaves that replace it (none to delete).</summary>
internal sealed record TreeWrite(string Path, IReadOnlyList<TreeLeaf> Leaves);
