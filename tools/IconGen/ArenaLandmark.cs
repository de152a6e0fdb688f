namespace Jov.Tools.IconGen;

/// <summary>What stands around an arena in its lobby picture, so each arena reads as its own place.</summary>
internal enum ArenaLandmark
{
    Flowers,
    Cliffs,
    Volcano,
    Maze,
    River,
    Spikes,
    Reeds,
    Temple,
    Boulders,
    CloudSea,
}
