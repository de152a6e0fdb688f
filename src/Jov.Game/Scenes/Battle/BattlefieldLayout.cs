using System.Numerics;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Where things stand on the battlefield, in world units. The camera shows 9 x 16 units (portrait);
/// the board is the walkable middle. Formation rows grow from each spawn point toward the middle
/// (the player's toward +y, the opponent's toward -y), so the spawn points sit near the board's ends.
/// </summary>
public static class BattlefieldLayout
{
    /// <summary>Half the visible height: 16 units tall, 9 wide on the 1080 x 1920 screen.</summary>
    public const float CameraSize = 8f;

    /// <summary>Size of the map picture (the whole view).</summary>
    public static readonly Vector2 MapSize = new(9f, 16f);

    /// <summary>How far past each edge of the view the arena is drawn: more than the win shake moves the camera.</summary>
    public const float Overscan = 0.4f;

    /// <summary>Size of the walkable board, centred on the origin.</summary>
    public static readonly Vector2 BoardSize = new(7.6f, 10.4f);

    /// <summary>The player's spawn point, near the bottom end of the board.</summary>
    public static readonly Vector3 PlayerSpawn = new(0f, -4.4f, 0f);

    /// <summary>
    /// The opponent's spawn point, near the top end of the board: a little lower than the player's is
    /// high, so the back row's figures stay clear of the scoreboard and crowd along the top of the screen.
    /// </summary>
    public static readonly Vector3 EnemySpawn = new(0f, 3.7f, 0f);

    /// <summary>Distance of the side decorations from the centre line.</summary>
    public const float DecorationX = 4.18f;

    /// <summary>Heights of the columns along each side border.</summary>
    public static readonly float[] ColumnRows = [-6.4f, -2.2f, 2.2f, 6.4f];

    /// <summary>Heights of the braziers between the columns.</summary>
    public static readonly float[] BrazierRows = [-4.3f, 0f, 4.3f];

    /// <summary>Number of arena looks (stage pictures).</summary>
    public const int StageCount = 4;
}
