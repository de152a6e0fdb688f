namespace Jov.Game.Scenes.Battle;

/// <summary>The sorting layers of the battlefield, bottom to top.</summary>
public static class BattleSorting
{
    /// <summary>The arena floor.</summary>
    public const int Floor = 0;

    /// <summary>Columns, braziers and other decorations.</summary>
    public const int Decorations = 1;

    /// <summary>Unit shadows and bases.</summary>
    public const int Ground = 2;

    /// <summary>Unit bodies and special cards.</summary>
    public const int Units = 3;

    /// <summary>Projectiles, bolts and shields.</summary>
    public const int Projectiles = 4;

    /// <summary>Hit sparks, arrow rain and floating numbers.</summary>
    public const int Effects = 5;
}
